/*
 * Exercises the index of saved games together with the save files it describes, in the temp folder
 * the base class sets up. Load uses the index when it has entries and otherwise rebuilds it by
 * parsing the names in the saves folder, then marks the catalogue's pictures. The loader and the
 * list are static, so the constructor puts in a recording catalogue before a test calls them. Find
 * and DeleteSaveFile are checked against both the entries and the files on disk.
 */
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

public sealed class SavedGamesLoaderTests : SavesTestBase
{
    private readonly RecordingCatalogue _catalogue = new(("A", 3), ("A", 1), ("Divuzi_Vaz", 3));

    public SavedGamesLoaderTests()
    {
        SavedGamesLoader.Catalogue = _catalogue;
    }

    private string IndexPath => Path.Combine(DataDir, "InfoSaves.xml");

    [Fact]
    public void The_sample_index_reads_entry_by_entry_and_is_written_back_the_same()
    {
        WriteFile(IndexPath, SampleFiles.Index);

        var entries = SaveGameInfoList.List;

        // The list is read without an explicit load, so the index file has to be in place before
        // List is first touched.
        Assert.Equal(2, entries.Count);
        var first = entries[0];
        Assert.Equal((2, "Divuzi_Vaz", 3, 4, false, true, 0.25f), (first.version, first.packageAlias, first.index, first.mode, first.completed, first.rotation, first.progress));
        SaveGameInfoList.Save();
        Assert.Equal(SampleFiles.Compact(SampleFiles.Index), SampleFiles.Compact(File.ReadAllText(IndexPath)));
    }

    [Fact]
    public void An_index_entry_is_found_by_exact_alias_and_each_rotation_style_apart()
    {
        WriteFile(IndexPath, SampleFiles.Index);

        // The sample holds this game with rotation on. Changing the letter case, the rotation or
        // the mode by one step is enough to miss it.
        Assert.NotNull(SavedGamesLoader.Find("Divuzi_Vaz", 3, 4, true));
        Assert.Null(SavedGamesLoader.Find("divuzi_vaz", 3, 4, true));
        Assert.Null(SavedGamesLoader.Find("Divuzi_Vaz", 3, 4, false));
        Assert.Null(SavedGamesLoader.Find("Divuzi_Vaz", 3, 5, true));
    }

    [Fact]
    public void An_empty_index_is_rebuilt_from_the_save_files_and_the_pictures_are_marked_from_it()
    {
        WriteFile(SavePath("A_3_4_completed"), SampleFiles.State);
        WriteFile(SavePath("Divuzi_Vaz_3_4_rotation"), SampleFiles.State);
        // Neither Unknown nor MyImages is among the pictures given to the catalogue, yet MyImages
        // gets an entry and Unknown does not, so four files make three entries.
        WriteFile(SavePath("Unknown_0_1"), SampleFiles.State);
        WriteFile(SavePath("MyImages_2_0"), SampleFiles.State);

        SavedGamesLoader.Load();

        Assert.True(Log.Contains("PARSING ALL SAVES"));
        // Sorted because the order in which a folder lists its files is not guaranteed.
        var entries = SavedGamesLoader.ListSaves.Select(e => (e.packageAlias, e.index, e.mode, e.rotation, e.completed)).Order().ToArray();
        Assert.Equal([("A", 3, 4, false, true), ("Divuzi_Vaz", 3, 4, true, false), ("MyImages", 2, 0, false, false)], entries);
        // Three entries give two marks: A 3 and Divuzi_Vaz 3 are in the catalogue's list, MyImages
        // 2 is not.
        Assert.Equal(2, _catalogue.Marks.Count);
        Assert.Equal(2, _catalogue.Cleared.Count);
        Assert.True(SavedGamesLoader.savedGamesTrackedToServer);
        Assert.NotNull(SavedGamesLoader.InfoAllCompletedGames);

        // Both records are emptied so that the second Load is judged alone: the index now has
        // entries, so no parsing is logged, but the pictures are marked again.
        Log.Clear();
        _catalogue.Marks.Clear();
        SavedGamesLoader.Load();
        Assert.False(Log.Contains("PARSING ALL SAVES"));
        Assert.Equal(2, _catalogue.Marks.Count);
    }

    [Fact]
    public void A_damaged_index_is_kept_aside_and_rebuilt_from_the_save_files()
    {
        // The root element is not closed, so this is not well-formed XML and cannot be read as an
        // index.
        WriteFile(IndexPath, "<ArrayOfInfoSaves><InfoSaves index_picture=\"x\"/>");
        WriteFile(SavePath("A_1_2"), SampleFiles.State);

        SavedGamesLoader.Load();

        Assert.True(File.Exists(IndexPath + SaveXml.CorruptSuffix));
        Assert.NotNull(SavedGamesLoader.Find("A", 1, 2, false));
        SaveGameInfoList.Load();
        Assert.Single(SaveGameInfoList.List);
    }

    [Fact]
    public void Deleting_a_picture_removes_its_entries_files_and_completion_record()
    {
        // Three saves of picture 3 differ in mode and flags, and all must go; the one of picture 1
        // must stay.
        foreach (var name in new[] { "A_3_4", "A_3_2_completed_rotation", "A_3_8_rotation", "A_1_4" })
        {
            WriteFile(SavePath(name), SampleFiles.State);
            SavedGamesLoader.Save(SavedGameFile.FromPath(SavePath(name), default));
        }
        var progress = GameProgressState.Load();
        progress.AddProgress("A", 3, 4, false);
        progress.AddProgress("A", 1, 2, false);

        SavedGamesLoader.DeleteSaveFile("A", 3);

        Assert.Equal(["A_1_4.save_v2"], Directory.GetFiles(SavesDir).Select(Path.GetFileName));
        SaveGameInfoList.Load();
        Assert.Equal([1], SaveGameInfoList.List.Select(e => e.index));
        var reloaded = GameProgressState.Load();
        // GetProgress gives -1 where no completion is recorded, otherwise the completed mode, here
        // the 2 added for picture 1.
        Assert.Equal(-1, reloaded.GetProgress("A", 3).normalProgress);
        Assert.Equal(2, reloaded.GetProgress("A", 1).normalProgress);
    }
}
