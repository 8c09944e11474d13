/*
 * Checks the order of saves when a worker thread writes the files. Jobs run one after another, and
 * loading the index or listing the saves first waits for the jobs still queued. Flush does the
 * same on request, which a test needs before it touches the folder or reads the log itself.
 */
using System.Numerics;
using Jigsaw.Bench.Saves;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

/// <summary>The saves of moves with their files written on the queue's worker, as in the window.</summary>
public sealed class SaveQueueTests : SavesTestBase
{
    /// <summary>
    /// The base class is constructed first, so this setting is made after its set-up.
    /// </summary>
    public SaveQueueTests() => SaveQueue.Background = true;

    /// <summary>
    /// Puts 42 of 84 pieces on the board in groups of two, a progress of 0.5; piece 13 goes to
    /// column 1, row 1.
    /// </summary>
    private static void PlaceHalf(FakeSavablePiece[] pieces)
    {
        for (int i = 0; i < pieces.Length / 2; i++)
        {
            pieces[i].putToContainer(0, true);
            pieces[i].Coordinates = new Vector2(i % 12, i / 12);
            pieces[i].GroupMemberCount = 2;
        }
    }

    [Fact]
    public void A_save_waits_for_the_worker_and_every_read_waits_for_the_save()
    {
        var pieces = StartGame();
        // The first save must be on disk before its text is taken for comparison.
        SaveQueue.Flush();
        using var hold = new ManualResetEventSlim();
        // Keeps the worker busy until the event is set, so the next save has to stay in the queue.
        SaveQueue.Run(() => hold.Wait());
        string before = File.ReadAllText(SavePath("A_3_4"));

        PlaceHalf(pieces);
        SaveGameManager.UpdateAndSave();

        // The worker is busy with the job asked first: the move's files are not written yet.
        Assert.True(SaveQueue.Pending);
        Assert.Equal(before, File.ReadAllText(SavePath("A_3_4")));
        hold.Set();
        SaveGameInfoList.Load();
        Assert.False(SaveQueue.Pending);
        Assert.Equal(0.5f, SavedGamesLoader.Find("A", 3, 4, false)!.progress, 5);
        Assert.NotEqual(before, File.ReadAllText(SavePath("A_3_4")));
    }

    [Fact]
    public void A_completed_game_queued_behind_others_leaves_only_its_completed_file()
    {
        var pieces = StartGame();
        PlaceHalf(pieces);
        SaveGameManager.UpdateAndSave();
        CompleteGame(pieces);

        var listed = SaveGameManager.LoadSavedGamesList();

        Assert.Equal(["A_3_4_completed"], listed.Select(f => Path.GetFileNameWithoutExtension(f.GetPath())));
        Assert.Empty(Directory.GetFiles(SavesDir, "*.tmp"));
    }

    [Fact]
    public void A_queued_save_that_cannot_be_written_is_logged_on_the_main_side_and_the_game_goes_on()
    {
        StartGame();
        SaveQueue.Flush();
        Directory.Delete(SavesDir, recursive: true);
        File.WriteAllText(SavesDir, "a file where the folder should be");

        SaveGameManager.UpdateAndSave();
        // The write fails on the worker, so the log is complete only after the queue has run
        // empty.
        SaveQueue.Flush();

        Assert.True(Log.Contains("could not be written; the previous save stays"));
        Assert.Equal("a file where the folder should be", File.ReadAllText(SavesDir));
    }
}
