/*
 * Covers the progress file, which keeps for each picture the best mode completed without regard to
 * rotation (N) and with rotation (R), -1 meaning none. The tests change progress through one
 * GameProgressState and mostly check a freshly loaded one, which proves that adding and removing
 * write to disk without a separate Save. Others start from hand-written XML to fix how missing
 * values, gaps in the indices and damage are read.
 */
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

public sealed class GameProgressStateTests : SavesTestBase
{
    private string ProgressPath => Path.Combine(DataDir, "progress.xml");

    /// <summary>
    /// Pairs the N and R values by array position; both calls must return arrays of the same
    /// length.
    /// </summary>
    private static (int N, int R)[] Records(GameProgressState state, string alias) =>
        Enumerable.Range(0, state.CollectProgress(alias, false).Length)
            .Select(i => (state.CollectProgress(alias, false)[i], state.CollectProgress(alias, true)[i])).ToArray();

    [Fact]
    public void The_sample_file_reads_and_is_written_back_the_same()
    {
        WriteFile(ProgressPath, SampleFiles.Progress);

        var state = GameProgressState.Load();

        Assert.Equal((3, 2), (state.GetProgress("A", 1).normalProgress, state.GetProgress("A", 1).rotationProgress));
        state.Save();
        Assert.Equal(SampleFiles.Compact(SampleFiles.Progress), SampleFiles.Compact(File.ReadAllText(ProgressPath)));
    }

    [Fact]
    public void A_missing_file_is_created_empty_and_a_missing_value_reads_as_none()
    {
        var state = GameProgressState.Load();
        Assert.Empty(state.packages);
        Assert.True(File.Exists(ProgressPath));

        // The element has no R, which must read as -1 and not as the integer default 0.
        WriteFile(ProgressPath, "<GameProgressState><Packages><Package id=\"A\"><Pictures><Element index=\"0\"><N>4</N></Element></Pictures></Package></Packages></GameProgressState>");
        Assert.Equal((4, -1), (GameProgressState.Load().GetProgress("A", 0).normalProgress, GameProgressState.Load().GetProgress("A", 0).rotationProgress));
    }

    /// <summary>
    /// The rows build on each other. After (3, plain) the record is 3/-1; (2, rotation) sets R to 2
    /// but cannot lower N; (6, plain) lifts N to 6; (1, rotation) changes nothing; (7, rotation)
    /// lifts both, since a rotation completion counts for N too.
    /// </summary>
    [Theory]
    [InlineData(3, false, 3, -1)]
    [InlineData(2, true, 3, 2)]
    [InlineData(6, false, 6, 2)]
    [InlineData(1, true, 6, 2)]
    [InlineData(7, true, 7, 7)]
    public void Completions_only_raise_the_modes_of_a_picture(int mode, bool rotation, int n, int r)
    {
        var state = GameProgressState.Load();
        var earlier = new (int Mode, bool Rotation)[] { (3, false), (2, true), (6, false), (1, true), (7, true) };
        // Replays the completions before the current row and stops at its own pair. The list must
        // therefore keep the order of the data rows, with no pair repeated.
        foreach (var (m, rot) in earlier.TakeWhile(c => c != (mode, rotation)))
            state.AddProgress("S", 5, m, rot);

        state.AddProgress("S", 5, mode, rotation);

        var reloaded = GameProgressState.Load();
        var records = Records(reloaded, "S");
        // Recording picture 5 first fills places 0 to 4 with empty records, so that position and
        // index agree.
        Assert.Equal(6, records.Length);
        Assert.Equal((n, r), records[5]);
        Assert.All(records.Take(5), rec => Assert.Equal((-1, -1), rec));
        Assert.Equal(Enumerable.Range(0, 6), reloaded.packages[0].pictures.Select(p => p.index));
    }

    [Fact]
    public void Reading_a_picture_without_a_record_answers_none_and_stores_nothing()
    {
        var state = GameProgressState.Load();
        state.AddProgress("S", 1, 2, false);

        // Picture 9 lies beyond the stored records and the second alias has no package. Reading
        // must neither lengthen the array nor add a package, as the reload below shows: only
        // places 0 and 1 exist.
        Assert.Equal((-1, -1), (state.GetProgress("S", 9).normalProgress, state.GetProgress("S", 9).rotationProgress));
        Assert.Equal(-1, state.GetProgress("Never", 0).normalProgress);
        Assert.Equal(2, GameProgressState.Load().packages[0].pictures.Length);
        Assert.Single(GameProgressState.Load().packages);
    }

    [Fact]
    public void Records_keep_their_places_when_one_is_removed()
    {
        var state = GameProgressState.Load();
        for (int i = 0; i < 4; i++)
            state.AddProgress("S", i, i + 1, false);

        // Removal empties the record in place and does not shift later ones. Adding picture 5 then
        // fills the gap at 4, giving 1, -1, 3, 4, -1, 8.
        state.RemoveProgress("S", 1);
        state.AddProgress("S", 5, 8, false);

        var reloaded = GameProgressState.Load();
        Assert.Equal([1, -1, 3, 4, -1, 8], reloaded.CollectProgress("S", false));
        Assert.Equal(3, reloaded.GetProgress("S", 2).normalProgress);
        // Places 1 and 4 are already empty and removing them again does no harm. Once no record
        // holds a value the array is emptied, while the package itself stays.
        for (int i = 0; i <= 5; i++)
            reloaded.RemoveProgress("S", i);
        Assert.Empty(GameProgressState.Load().packages[0].pictures);
    }

    [Fact]
    public void A_file_whose_records_were_closed_up_still_finds_each_record_by_its_index()
    {
        // Index 2 sits at array position 1 here, so a lookup by position would miss it or return
        // the wrong record.
        WriteFile(ProgressPath, "<GameProgressState><Packages><Package id=\"S\"><Pictures>"
            + "<Element index=\"0\"><N>1</N><R>-1</R></Element><Element index=\"2\"><N>3</N><R>-1</R></Element>"
            + "</Pictures></Package><Package id=\"MyImages\"><Pictures><Element index=\"7\"><N>5</N><R>5</R></Element>"
            + "</Pictures></Package></Packages></GameProgressState>");
        var state = GameProgressState.Load();

        Assert.Equal(3, state.GetProgress("S", 2).normalProgress);
        Assert.Equal(-1, state.GetProgress("S", 1).normalProgress);
        Assert.Equal(5, state.GetProgress("MyImages", 7).rotationProgress);

        // The new record goes between its neighbours by index, and record 2 keeps its value.
        state.AddProgress("S", 1, 6, true);
        Assert.Equal([0, 1, 2], GameProgressState.Load().packages[0].pictures.Select(p => p.index));
        Assert.Equal(3, GameProgressState.Load().GetProgress("S", 2).normalProgress);
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_progress_starts_empty()
    {
        WriteFile(ProgressPath, "<GameProgressState><Packages><Package");

        var state = GameProgressState.Load();

        Assert.Empty(state.packages);
        // The unreadable text is preserved under the corrupt suffix, and a later load starts empty
        // without meeting it again.
        Assert.True(File.Exists(ProgressPath + SaveXml.CorruptSuffix));
        Assert.Empty(GameProgressState.Load().packages);
    }
}
