/*
 * Runs the whole start-up against real files and checks what ImagesSaver copies, what the
 * catalogue registers and what gets saved. A StartupRun provides the shipped resources, the data
 * folder and a headless game; calling Run again on the same object acts as the next start over the
 * same data folder. Most tests damage a source, a target or the saved catalogue before a run, then
 * read ImagesSaver.LastReport, the game's log and the current content root. Those results are
 * static, so they describe the latest run.
 */
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Events;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Screens;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content;

/// <summary>The start-up copy of the shipped content, run as the game runs it: the loading scene up to the menu.</summary>
public sealed class ImagesSaverTests
{
    /// <summary>
    /// The flag picks the edition; each has its own starting set and its own shipped document, so
    /// the first-run rules are checked for both.
    /// </summary>
    public static TheoryData<bool> Editions => new() { true, false };

    [Theory]
    [MemberData(nameof(Editions))]
    public void A_first_run_copies_every_shipped_file_registers_the_sets_and_saves_the_catalogue(bool firstEdition)
    {
        using var run = new StartupRun(firstEdition);
        run.Run();

        Assert.NotEmpty(run.EditionFiles);
        foreach (string file in run.EditionFiles)
            Assert.True(File.ReadAllBytes(run.Shipped(file)).AsSpan().SequenceEqual(File.ReadAllBytes(run.Copied(file))), $"{file} differs from the shipped file");
        Assert.False(Directory.Exists(run.Copied(Path.Combine("Textures", "Packages", run.OtherEditionsSet))), "the other edition's set was copied");
        Assert.Equal(run.EditionFiles.Count, ImagesSaver.LastReport.Copied);
        Assert.Empty(ImagesSaver.LastReport.Failed);

        var sets = ContentRoot.Instance.PictureSets;
        // Both sides are sorted because the order of the dictionary's keys is not part of what is
        // promised.
        Assert.Equal(new[] { StartupRun.ImageOfTheDay, run.StartingSet, "NatureTrail" }.Order(), sets.Keys.Order());
        Assert.All(sets.Values, set => Assert.Equal(PictureSetStatus.AVAILABLE, set.Status));
        Assert.True(sets[run.StartingSet].FilesFound);
        Assert.Equal(new[] { "New", "NewLinen" }, ContentRoot.Instance.GameBackgrounds.Keys.Order());
        Assert.All(ContentRoot.Instance.GameBackgrounds.Values, b => Assert.True(b.isBackgroundAvailable && b.isCoverAvailable));

        // The catalogue is read back from disk, since the one in memory would look right even if
        // saving had failed.
        var saved = ContentCache.Read(ContentCache.GetStoragePath());
        Assert.Equal(sets.Keys.Order(), saved.PictureSets.Keys.Order());
        Assert.Equal(PictureSetStatus.AVAILABLE, saved.PictureSets[run.StartingSet].Status);
        // The content loader ran its start-up, special events included, and nothing went wrong on the way.
        Assert.True(ManagerSpecialEvents.Instance.IsInitialized);
        Assert.DoesNotContain(run.Game.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_later_run_copies_nothing_and_still_registers_the_shipped_content()
    {
        using var run = new StartupRun();
        run.Run();
        var written = run.EditionFiles.ToDictionary(f => f, f => File.GetLastWriteTimeUtc(run.Copied(f)));
        File.Delete(ContentCache.GetStoragePath());

        run.Run();

        Assert.Equal(0, ImagesSaver.LastReport.Copied);
        Assert.Equal(run.EditionFiles.Count, ImagesSaver.LastReport.AlreadyPresent);
        // A file written again with the same bytes would get a new write time, so this catches
        // rewriting that the report's counters could miss.
        Assert.All(written, pair => Assert.Equal(pair.Value, File.GetLastWriteTimeUtc(run.Copied(pair.Key))));
        // The catalogue was read from nothing: the sets are there again only because the copy pass registered them.
        Assert.Equal(PictureSetStatus.AVAILABLE, ContentRoot.Instance.PictureSets[run.StartingSet].Status);
        Assert.True(File.Exists(ContentCache.GetStoragePath()));
    }

    [Fact]
    public void A_picture_deleted_from_the_data_folder_is_copied_back_at_the_next_start()
    {
        using var run = new StartupRun();
        run.Run();
        string picture = Path.Combine("Textures", "Packages", run.StartingSet, run.StartingSet + "_2.jpg");
        File.Delete(run.Copied(picture));

        run.Run();

        // Exactly one copy shows that presence is judged file by file, not by whether the set's
        // folder exists.
        Assert.Equal(1, ImagesSaver.LastReport.Copied);
        Assert.Equal(File.ReadAllBytes(run.Shipped(picture)), File.ReadAllBytes(run.Copied(picture)));
    }

    /// <summary>
    /// Each row gives a fault and the subfolder it strikes. Path.Combine skips an empty part, so ""
    /// means the picture in the set's own folder and "Covers" means its cover.
    /// </summary>
    public static TheoryData<string, string> BrokenSources => new()
    {
        { "missing", "Covers" },
        { "missing", "" },
        { "empty", "" },
        { "a folder", "Covers" },
    };

    [Theory]
    [MemberData(nameof(BrokenSources))]
    public void A_shipped_file_that_cannot_be_read_is_logged_and_skipped_and_the_game_reaches_the_menu(string fault, string subFolder)
    {
        using var run = new StartupRun();
        string broken = Path.Combine("Textures", "Packages", run.StartingSet, subFolder, run.StartingSet + "_3.jpg");
        // The shipped file goes away in every case. "missing" stops there, "empty" puts back a
        // file of zero bytes, and "a folder" puts a directory under the file's name so that it
        // cannot be opened as a file.
        File.Delete(run.Shipped(broken));
        if (fault == "empty")
            File.WriteAllBytes(run.Shipped(broken), Array.Empty<byte>());
        else if (fault == "a folder")
            Directory.CreateDirectory(run.Shipped(broken));

        run.Run();

        // Nothing is written for it: an empty file would count as present and never be copied again.
        Assert.False(File.Exists(run.Copied(broken)));
        Assert.True(run.Game.Log.Contains($"shipped file {run.Shipped(broken)} not copied"), string.Join("\n", run.Game.Log.Messages));
        Assert.All(run.EditionFiles.Where(f => f != broken), f => Assert.True(File.Exists(run.Copied(f)), f));
        // The content check finds the set incomplete and tries the missing file once more.
        Assert.Equal(2, ImagesSaver.LastReport.Failed.Count(f => f == run.Shipped(broken)));
        // The damage stays within its own set: one unreadable file keeps the starting set from
        // being available, while the image of the day is unaffected.
        Assert.NotEqual(PictureSetStatus.AVAILABLE, ContentRoot.Instance.PictureSets[run.StartingSet].Status);
        Assert.Equal(PictureSetStatus.AVAILABLE, ContentRoot.Instance.PictureSets[StartupRun.ImageOfTheDay].Status);
    }

    [Fact]
    public void A_missing_shipped_document_is_treated_as_empty()
    {
        using var run = new StartupRun(firstEdition: false);
        // This is the document read when firstEdition is false; without it there is no list of
        // sets to copy, so nothing is handled below.
        File.Delete(Path.Combine(run.Resources, "PictureSets", "prepacked_blue.sets"));

        run.Run();

        Assert.True(run.Game.Log.Contains("the shipped content \"PictureSets/prepacked_blue.sets\" is missing"));
        Assert.Equal(0, ImagesSaver.LastReport.Handled);
        Assert.Empty(ContentRoot.Instance.PictureSets);
        // Even an empty catalogue is saved, so the missing document does not stop the start-up
        // before its last step.
        Assert.True(File.Exists(ContentCache.GetStoragePath()));
    }

    [Fact]
    public void Texts_missing_from_the_shipped_document_are_empty_and_a_background_without_a_file_is_left_out()
    {
        using var run = new StartupRun(firstEdition: false);
        // The set leaves out its name and descriptions, and "Bare" has no filename while "New" has
        // one. The set's only picture is numbered 0 here but its file on disk ends in _1.
        File.WriteAllText(Path.Combine(run.Resources, "PictureSets", "prepacked_blue.sets"), """
            {"success": true,
             "picture_sets": [{"package_id": "Divuzi_Vaz", "version": 1, "type": "REGULAR", "availability": true, "size": 1,
                               "images": [{"index": 0, "image": 0, "free": true}]}],
             "backgrounds": [{"name": "Bare", "version": 1}, {"name": "New", "filename": "New.jpg", "version": 1}]}
            """);

        run.Run();

        var set = ContentRoot.Instance.PictureSets["Divuzi_Vaz"];
        // Absent texts must come out as empty strings, not null, for the set and for its picture
        // alike.
        Assert.Equal("", set.TranslatedName);
        Assert.Equal("", set.Description);
        Assert.Equal("", set.Pictures[0]!.Description);
        Assert.Equal(PictureSetStatus.AVAILABLE, set.Status);
        Assert.True(File.Exists(run.Copied(Path.Combine("Textures", "Packages", "Divuzi_Vaz", "Divuzi_Vaz_1.jpg"))));
        Assert.True(File.Exists(run.Copied(Path.Combine("Textures", "Backgrounds", "New.jpg"))));
        // A background without a file has nothing to show; the catalogue's parser leaves it out.
        Assert.False(ContentRoot.Instance.GameBackgrounds.ContainsKey("Bare"));
        Assert.True(File.Exists(ContentCache.GetStoragePath()));
    }

    [Fact]
    public void A_target_that_cannot_be_written_is_logged_and_skipped_and_the_game_reaches_the_menu()
    {
        using var run = new StartupRun();
        // A file where the set's folder goes: no file of the set can be written.
        string folder = run.Copied(Path.Combine("Textures", "Packages", run.StartingSet));
        // No run has happened yet, so the parent folder must be made first; only the last part of
        // the path is to be blocked.
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        File.WriteAllText(folder, "in the way");

        run.Run();

        // Pictures and covers of the set both carry its name in their paths, so this counts
        // everything the blocking file holds back; all remaining files must still be copied.
        int setFiles = run.EditionFiles.Count(f => f.Contains(run.StartingSet, StringComparison.Ordinal));
        Assert.Equal(run.EditionFiles.Count - setFiles, ImagesSaver.LastReport.Copied);
        Assert.True(run.Game.Log.Contains("Start-up: shipped file"));
        Assert.NotEqual(PictureSetStatus.AVAILABLE, ContentRoot.Instance.PictureSets[run.StartingSet].Status);
    }

    [Fact]
    public void A_catalogue_that_cannot_be_saved_is_logged_and_the_game_reaches_the_menu()
    {
        using var run = new StartupRun();
        // A folder where the cache file goes: reading finds no file, writing cannot replace it.
        Directory.CreateDirectory(Path.Combine(run.DataPath, ContentCache.FileName));

        run.Run();

        Assert.True(run.Game.Log.Contains("Start-up: saving the catalogue failed"));
        // A failed save must not cost any copies, so the full number of files is still expected.
        Assert.Equal(run.EditionFiles.Count, ImagesSaver.LastReport.Copied);
    }

    [Fact]
    public void A_set_the_catalogue_holds_in_a_higher_version_keeps_its_entry_and_gets_its_status_from_the_disk()
    {
        using var run = new StartupRun();
        run.Run();
        var stored = ContentRoot.Instance.PictureSets[run.StartingSet];
        // The version is raised above the shipped one, and the status is made wrong on purpose
        // while the files stay on disk. Saving is needed because the next run starts from the
        // stored catalogue.
        stored.Version = 7;
        stored.Description = "From the server";
        stored.Status = PictureSetStatus.NOT_DOWNLOADED;
        ContentCache.Save();

        run.Run();

        var set = ContentRoot.Instance.PictureSets[run.StartingSet];
        Assert.Equal(7, set.Version);
        Assert.Equal("From the server", set.Description);
        // Version and description come from the stored entry, but the status is worked out from
        // the files again, so the stored NOT_DOWNLOADED does not survive.
        Assert.Equal(PictureSetStatus.AVAILABLE, set.Status);
    }

    [Fact]
    public void The_loading_view_shows_the_progress_of_the_copy_and_of_the_menus_load_and_never_goes_back()
    {
        using var run = new StartupRun();
        // Only the loading is started, so that the test can step the frames itself and sample the
        // bar between them.
        run.StartLoading();
        var shown = new List<float>();
        var view = LoadingView.Shared;
        Assert.NotNull(view);
        while (run.Game.Host.Context.Scenes.ActiveSceneName == SceneManager.LOADING_SCENE)
        {
            shown.Add(view!.progressBar.Value);
            // The frame limit turns a start-up that hangs into a failure instead of an endless
            // loop.
            Assert.True(shown.Count < HeadlessGame.StartupFrames, "the start-up did not reach the menu");
            run.Game.Host.Step();
        }

        Assert.True(shown.Count > run.EditionFiles.Count, "every copied file takes a frame");
        // Comparing the list with its sorted self proves it never falls; equal neighbours are
        // allowed, so the bar may stand still.
        Assert.Equal(shown.Order(), shown);
        Assert.Contains(shown, p => p is > 0.2f and < ImagesSaver.CopyShareOfProgress);
        // The copy owns the progress up to CopyShareOfProgress and the menu's load the rest, so
        // the last sample must have reached that boundary.
        Assert.True(shown[^1] >= ImagesSaver.CopyShareOfProgress, $"last progress shown {shown[^1]}");
    }
}
