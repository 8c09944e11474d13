/*
 * Pins down the two-way mapping between a saved game's identity and its file name. FromPath splits
 * a name into alias, picture index, mode and flags, and GetFilename and GetPath build the name
 * back from the same values. The middle theory closes the loop by parsing the path it has just
 * built. An alias that cannot serve as a plain file name gets a null path and a log line instead.
 */
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

public sealed class SavedGameFileTests : SavesTestBase
{
    /// <summary>
    /// Flags are read from the end of the name, so rotation_1_2 and A_completed_2_3 keep those
    /// words in the alias. A number that is missing or unreadable becomes 100: X_a_4 gives index
    /// 100 and mode 4, Solo_7 gives index 7 and mode 100.
    /// </summary>
    [Theory]
    [InlineData("Divuzi_Vaz_3_4_rotation", "Divuzi_Vaz", 3, 4, false, true)]
    [InlineData("VarizOdaror_3_4_completed_rotation", "VarizOdaror", 3, 4, true, true)]
    [InlineData("A_3_4_completed", "A", 3, 4, true, false)]
    [InlineData("X_a_4", "X", 100, 4, false, false)]
    [InlineData("rotation_1_2", "rotation", 1, 2, false, false)]
    [InlineData("completedSets_1_2", "completedSets", 1, 2, false, false)]
    [InlineData("A_completed_2_3", "A_completed", 2, 3, false, false)]
    [InlineData("Solo_7", "Solo", 7, 100, false, false)]
    [InlineData("Solo", "Solo", 100, 100, false, false)]
    [InlineData("Solo_rotation", "Solo", 100, 100, false, true)]
    public void A_file_name_gives_the_identity_with_flags_from_its_suffixes_only(string name, string alias, int index, int mode, bool completed, bool rotation)
    {
        var when = new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        var file = SavedGameFile.FromPath(SavePath(name), when);

        Assert.Equal((alias, index, mode, completed, rotation, when), (file.packageCode, file.image, file.difficulty, file.completed, file.rotation, file.lastUpdated));
    }

    [Theory]
    [InlineData("VarizOdaror", 3, 4, true, true, "VarizOdaror_3_4_completed_rotation")]
    [InlineData("Divuzi_Vaz", 0, 8, false, true, "Divuzi_Vaz_0_8_rotation")]
    [InlineData("A", 12, 0, true, false, "A_12_0_completed")]
    public void The_file_name_carries_alias_index_mode_and_flags(string alias, int index, int mode, bool completed, bool rotation, string expected)
    {
        // The constructor takes rotation before completed, the reverse of their order in the file
        // name and in this test's parameters.
        var file = new SavedGameFile(alias, index, mode, rotation, completed);

        Assert.Equal(expected, file.GetFilename());
        Assert.Equal(SavePath(expected), file.GetPath());
        var back = SavedGameFile.FromPath(file.GetPath()!, default);
        Assert.True(back.IsSameGame(file));
        Assert.Equal(completed, back.completed);
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../../outside")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("C:")]
    [InlineData("")]
    public void An_alias_that_is_no_plain_file_name_gives_no_path(string alias)
    {
        Assert.Null(new SavedGameFile(alias, 1, 2, false).GetPath());
        Assert.True(Log.Contains("cannot be named safely"));
    }
}
