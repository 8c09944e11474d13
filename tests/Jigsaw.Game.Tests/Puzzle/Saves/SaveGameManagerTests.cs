/*
 * Drives SaveGameManager through whole games against a real folder and checks which files, index
 * entries and log lines remain. A save's name is made of the package alias, the picture index and
 * the mode, with suffixes for completed and rotation, so A_3_4 is picture 3 of package A in mode
 * 4. The manager works on static state: the game is chosen through GameState, GetState loads or
 * starts it, and UpdateAndSave takes over what the pieces show and writes it.
 */
using System.Numerics;
using Jigsaw.Bench.Saves;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

public sealed class SaveGameManagerTests : SavesTestBase
{
    /// <summary>
    /// Sorted, because the order in which a folder lists its files is not defined; the pattern
    /// leaves out temporary files and those set aside.
    /// </summary>
    private string[] SaveNames() =>
        Directory.GetFiles(SavesDir, "*.save_v2").Select(Path.GetFileNameWithoutExtension).Order().ToArray()!;

    [Fact]
    public void A_completed_game_leaves_only_its_completed_file_and_the_next_play_starts_anew()
    {
        CompleteGame(StartGame());

        Assert.Equal(["A_3_4_completed"], SaveNames());
        var entry = SavedGamesLoader.Find("A", 3, 4, false)!;
        Assert.Equal((true, 1f), (entry.completed, entry.progress));

        // Starting again writes a fresh file next to the completed one, which goes only with the
        // next Save; until then both are on disk.
        var fresh = SaveGameManager.GetState();
        Assert.Empty(fresh.pieces);
        Assert.Equal(["A_3_4", "A_3_4_completed"], SaveNames());

        SaveGameManager.Save();
        Assert.Equal(["A_3_4"], SaveNames());
        Assert.False(SavedGamesLoader.Find("A", 3, 4, false)!.completed);
    }

    [Fact]
    public void A_new_game_with_rotation_deletes_only_the_files_of_that_style()
    {
        foreach (var name in new[] { "A_3_4", "A_3_4_completed", "A_3_4_rotation", "A_3_4_completed_rotation", "A_2_4_rotation" })
            WriteFile(SavePath(name), SampleFiles.State);
        GameState.SetRotation(true);

        var state = SaveGameManager.Reset(true);

        Assert.Empty(state.pieces);
        // A_3_4_rotation is the new game's own file. The completed one with rotation is gone,
        // while the files without rotation and those of picture 2 stay.
        Assert.Equal(["A_2_4_rotation", "A_3_4", "A_3_4_completed", "A_3_4_rotation"], SaveNames());
        Assert.Equal((12, 7), (state.x, state.y));
    }

    [Fact]
    public void A_resumed_game_has_the_same_seed_and_pieces()
    {
        var pieces = StartGame();
        int seed = SaveGameManager.State!.seed;
        pieces[5].putToContainer(0, true);
        pieces[5].Coordinates = new Vector2(7, 2);
        pieces[5].CurrentRotation = 180;
        pieces[9].putToContainer(2, true);
        SaveGameManager.UpdateAndSave();

        // Stands for a restart of the game: the runtime is set up anew on the same folder, and the
        // picture must be chosen again before GetState can find its save.
        SaveBoard.StartRuntime(DataDir);
        GameState.PictureSetAlias = "A";
        GameState.SetIndex(3);
        var resumed = SaveGameManager.GetState();
        // ResetSeed must leave a loaded seed as it is, or the resumed puzzle would differ from the
        // saved one.
        resumed.ResetSeed();
        var restored = HandOverPieces(resumed, 84);

        // A seed of 0 on both sides would make the next comparison pass without proving anything.
        Assert.NotEqual(0, seed);
        Assert.Equal(seed, resumed.seed);
        Assert.Equal((true, new Vector2(7, 2), 180), (restored[5].onField, restored[5].Coordinates, restored[5].CurrentRotation));
        Assert.True(restored[9].isFiltered);
        Assert.Equal((false, false), (restored[0].onField, restored[0].isFiltered));
    }

    [Fact]
    public void Each_update_and_save_reports_the_progress_and_stores_it_in_the_index()
    {
        var reported = new List<float>();
        SaveGameManager.OnGameProgressUpdated += reported.Add;
        var pieces = StartGame();
        // An entry made from a file name alone starts at 0.5, as no progress was reported for it.
        Assert.Equal(0.5f, SavedGamesLoader.AddSave(new SavedGameFile("B", 1, 1, false)).progress);

        // 42 of the 84 pieces lie on the board in groups of two, which counts as half done.
        for (int i = 0; i < 42; i++)
        {
            pieces[i].putToContainer(0, true);
            pieces[i].GroupMemberCount = 2;
        }
        SaveGameManager.UpdateAndSave();

        Assert.Equal([0f, 0.5f], reported);
        // Reads the index again from disk, so the value found was really written.
        SaveGameInfoList.Load();
        Assert.Equal(0.5f, SavedGamesLoader.Find("A", 3, 4, false)!.progress, 5);
        Assert.True(SaveGameManager.isAnySavedGameExixtsInPicture("A", 3));
        Assert.False(SaveGameManager.isAnySavedGameExixtsInPicture("A", 2));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        StartGame();
        // With a plain file in place of the folder, no save can be created below it.
        Directory.Delete(SavesDir, recursive: true);
        File.WriteAllText(SavesDir, "a file where the folder should be");

        SaveGameManager.UpdateAndSave();

        Assert.True(Log.Contains("could not be written"));
    }

    [Fact]
    public void The_listing_is_newest_first_and_skips_files_of_other_kinds()
    {
        var now = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        string[] names = ["A_1_4", "A_2_4", "A_3_4"];
        for (int i = 0; i < names.Length; i++)
        {
            WriteFile(SavePath(names[i]), SampleFiles.State);
            // The times are 30 days apart and the last name is the newest, hence 3, 2, 1.
            File.SetLastWriteTimeUtc(SavePath(names[i]), now.AddDays(i * 30));
        }
        WriteFile(SavePath("A_4_4") + SaveXml.CorruptSuffix, "x");
        WriteFile(SavePath("A_5_4") + ".123.abc.tmp", "x");

        var list = SaveGameManager.LoadSavedGamesList();

        Assert.Equal([3, 2, 1], list.Select(f => f.image));
        // Listing the saves also clears away the leftover temporary file.
        Assert.False(File.Exists(SavePath("A_5_4") + ".123.abc.tmp"));
    }

    [Fact]
    public void A_game_of_an_unsafe_alias_is_played_but_never_written()
    {
        // Joined to the saves folder this alias would lead one level up, to escape_3_4.save_v2 in
        // the data folder, which the last check looks for.
        GameState.PictureSetAlias = "../escape";

        var state = SaveGameManager.GetState();
        SaveGameManager.Save();

        Assert.Equal((12, 7), (state.x, state.y));
        Assert.False(Directory.Exists(SavesDir) && Directory.EnumerateFileSystemEntries(SavesDir).Any());
        Assert.False(File.Exists(Path.Combine(DataDir, "escape_3_4.save_v2")));
    }
}
