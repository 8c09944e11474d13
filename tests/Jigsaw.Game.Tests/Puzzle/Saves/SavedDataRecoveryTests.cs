/*
 * Puts old, damaged or unreadable files in place, lets the game play and save on them, and checks
 * what was recovered and what stayed untouched. Damaged files are normally moved aside under the
 * corrupt suffix; where reading or moving fails, the file must keep its content while the game
 * goes on in memory. Read errors are produced by replacing the static SaveXml.ReadAllBytes, which
 * has to be put back before files are read normally again.
 */
using Jigsaw.Bench.Saves;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

/// <summary>
/// Saved files in the forms earlier builds left, and files the disk will not give back: each is read as the
/// player left it, and nothing the game could not read is ever written over.
/// </summary>
public sealed class SavedDataRecoveryTests : SavesTestBase
{
    /// <summary>
    /// The pictures that exist for these tests, as package alias and index; it must be set before
    /// the loader runs.
    /// </summary>
    private readonly RecordingCatalogue _catalogue = new(("A", 3), ("A", 1), ("Divuzi_Vaz", 3));

    public SavedDataRecoveryTests()
    {
        SavedGamesLoader.Catalogue = _catalogue;
    }

    private string IndexPath => Path.Combine(DataDir, "InfoSaves.xml");

    private string ProgressPath => Path.Combine(DataDir, "progress.xml");

    [Fact]
    public void A_tray_piece_saved_while_dragged_loads_back_into_the_tray()
    {
        string path = SavePath("A_3_4");
        WriteFile(path, SampleFiles.StateWithDraggedTrayPiece(84, draggedId: 5));

        var state = PuzzleState.Load(path);
        var pieces = HandOverPieces(state, 84);

        // Piece 5 was being dragged from the tray and must come back there, while its neighbour 6
        // shows that pieces really on the board stay on it.
        Assert.Equal(PuzzlePieceState.ContainerTray, state.pieces[5].container);
        Assert.False(pieces[5].onField || pieces[5].isFiltered);
        Assert.Equal(PuzzlePieceState.ContainerBoard, state.pieces[6].container);
        Assert.True(pieces[6].onField);
    }

    [Fact]
    public void Progress_records_out_of_position_are_found_and_added_by_their_index()
    {
        WriteFile(ProgressPath, SampleFiles.OwnPhotoProgress);
        var state = GameProgressState.Load();
        // The file has records 0, 1 and 3, so record 3 stands at position 2; a lookup by position
        // would miss it.
        Assert.Equal(5, state.GetProgress("MyImages", 3).normalProgress);

        state.AddProgress("MyImages", 4, 2, false);

        // Loads again from disk, which shows that AddProgress wrote the file itself.
        var reloaded = GameProgressState.Load();
        Assert.Equal([0, 1, 3, 4], reloaded.packages[0].pictures.Select(p => p.index));
        Assert.Equal((5, 5), (reloaded.GetProgress("MyImages", 3).normalProgress, reloaded.GetProgress("MyImages", 3).rotationProgress));
        Assert.Equal(2, reloaded.GetProgress("MyImages", 4).normalProgress);
    }

    [Fact]
    public void A_progress_file_with_a_repeated_record_keeps_the_real_values()
    {
        // What an earlier build wrote after adding photo 4 to photos 0, 1, 3: an empty second record 3.
        WriteFile(ProgressPath, SampleFiles.OwnPhotoProgress.Replace(
            "</Pictures>", "<Element index=\"3\"><N>-1</N><R>-1</R></Element><Element index=\"4\"><N>2</N><R>-1</R></Element></Pictures>"));

        var state = GameProgressState.Load();

        // The first record 3 holds 5 and the repeated one -1; the real value must win and the
        // repetition disappear.
        Assert.Equal(5, state.GetProgress("MyImages", 3).normalProgress);
        Assert.Equal([0, 1, 3, 4], state.packages[0].pictures.Select(p => p.index));
    }

    [Fact]
    public void A_damaged_index_comes_back_whole_although_a_game_saved_first()
    {
        // The root element is never closed, so the index cannot be parsed.
        WriteFile(IndexPath, "<ArrayOfInfoSaves><InfoSaves index_picture=\"x\"/>");
        WriteFile(SavePath("A_1_2"), SampleFiles.State);
        // The alias has an underscore of its own, so the picture and the mode have to be told from
        // the end of the name.
        WriteFile(SavePath("Divuzi_Vaz_3_4_rotation"), SampleFiles.State);

        var state = SaveGameManager.GetState();
        HandOverPieces(state, 84);
        // The running game saves before Load looks through the folder, so a new index with this
        // one game must not keep the other two from being found.
        SaveGameManager.UpdateAndSave();
        SavedGamesLoader.Load();

        Assert.True(File.Exists(IndexPath + SaveXml.CorruptSuffix));
        SaveGameInfoList.Load();
        var games = SaveGameInfoList.List.Select(e => (e.packageAlias, e.index, e.mode)).Order().ToArray();
        Assert.Equal([("A", 1, 2), ("A", 3, 4), ("Divuzi_Vaz", 3, 4)], games);
        // A value of 0 shows that the played game kept its own progress; an entry made from a file
        // name alone would have 0.5.
        Assert.Equal(0f, SavedGamesLoader.Find("A", 3, 4, false)!.progress);
    }

    public static TheoryData<string> Files => new() { "state", "index", "progress" };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_the_disk_will_not_give_back_is_left_untouched_and_never_written_over(string which)
    {
        string path = PathOf(which);
        string original = Original(which);
        WriteFile(path, original);
        // Fails for the one file under test and reads the others as usual, so the file exists but
        // gives no content.
        SaveXml.ReadAllBytes = p => p == path ? throw new IOException("the disk failed") : File.ReadAllBytes(p);
        try
        {
            PlayAndSave();
        }
        finally
        {
            // The delegate is static, so it is restored even after a failure; otherwise later
            // tests would meet the error too.
            SaveXml.ReadAllBytes = File.ReadAllBytes;
        }

        Assert.Equal(original, File.ReadAllText(path));
        Assert.False(File.Exists(path + SaveXml.CorruptSuffix));
        Assert.True(Log.Contains("could not be read; it is left untouched"));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_written_over(string which)
    {
        string path = PathOf(which);
        WriteFile(path, "<damaged");
        Directory.CreateDirectory(path + SaveXml.CorruptSuffix); // the move aside fails: its target is a folder

        PlayAndSave();

        Assert.Equal("<damaged", File.ReadAllText(path));
        // The file could neither be read nor set aside, so the new data must not replace it.
        Assert.True(Log.Contains("left untouched"));
    }

    [Fact]
    public void An_index_read_again_after_a_read_error_keeps_the_entries_made_meanwhile()
    {
        WriteFile(IndexPath, SampleFiles.Index);
        // Now every read fails: the game starts without its index, and its new entry exists only
        // in memory.
        SaveXml.ReadAllBytes = _ => throw new IOException("the disk failed");
        var state = SaveGameManager.GetState();
        HandOverPieces(state, 84);
        SaveGameManager.UpdateAndSave();
        SaveXml.ReadAllBytes = File.ReadAllBytes;

        // With reading possible again, this save must join the entries on disk with the one made
        // meanwhile, not replace either.
        SaveGameManager.UpdateAndSave();

        SaveGameInfoList.Load();
        Assert.Equal(3, SaveGameInfoList.List.Count);
        Assert.NotNull(SavedGamesLoader.Find("A", 3, 4, false));
        Assert.NotNull(SavedGamesLoader.Find("Divuzi_Vaz", 3, 4, true));
    }

    private string PathOf(string which) => which switch
    {
        "state" => SavePath("A_3_4"),
        "index" => IndexPath,
        _ => ProgressPath,
    };

    private static string Original(string which) => which switch
    {
        "state" => SampleFiles.StateWithDraggedTrayPiece(84, draggedId: 5),
        "index" => SampleFiles.Index,
        _ => SampleFiles.Progress,
    };

    /// <summary>What the game does with each file: play the current game and save it, read the menus' view,
    /// record a completion.</summary>
    private static void PlayAndSave()
    {
        // Each call touches all three files, so the same steps serve whichever of them is damaged.
        var state = SaveGameManager.GetState();
        HandOverPieces(state, 84);
        SaveGameManager.UpdateAndSave();
        SavedGamesLoader.Load();
        GameProgressState.Load().AddProgress("A", 3, 4, false);
    }
}
