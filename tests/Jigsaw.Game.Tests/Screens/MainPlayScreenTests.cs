/*
 * Exercises the main play screen that MenuFixture brings up: its scrolling between thumbnails,
 * carousel and collection, its strip of sets, and opening or deleting a set. Tests put sets into
 * the catalogue with AddSet, then call Rebuild or make the screen show again so that the strip
 * takes them up. Springs and page building run over frames, so a spring's target can be checked at
 * once, but positions and pages only after stepping the host. Main is looked up on the navigation
 * stack at each use and so follows the screen that a rebuild creates.
 */
using System.Numerics;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;

using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>The main play screen: its vertical spring and caption, the strip of sets, switching and deleting a set.</summary>
public sealed class MainPlayScreenTests : IDisposable
{
    /// <summary>
    /// Alias of the set that is in the catalogue before a test adds any, and that the menu falls
    /// back to.
    /// </summary>
    private const string Shipped = "VarizOdaror";
    private readonly MenuFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Read this again after a rebuild; a reference kept from before belongs to the screen that was
    /// popped.
    /// </summary>
    private PlayPackageView View => _menu.Main.View;

    /// <summary>Where the scroll view rests; where the collection button springs it; the caption and arrow once it stops.</summary>
    [Theory]
    [InlineData(0f, PlayScrollHelper.SizeSpring, false)]
    [InlineData(PlayScrollHelper.SizeSpring - 1f, PlayScrollHelper.SizeSpring, false)]
    [InlineData(PlayScrollHelper.SizeUpThumbnails, PlayScrollHelper.SizeSpring, false)]
    [InlineData(PlayScrollHelper.SizeSpring, 0f, true)]
    [InlineData(PlayScrollHelper.SizeSpring + 300f, 0f, true)]
    public void The_collection_button_springs_between_carousel_and_collection(float restingY, float target, bool atCollection)
    {
        var helper = View.playScrollHelper;
        var scroll = View.mainScrollView;
        // MoveRelative takes a distance, so the current position is subtracted to land exactly on
        // restingY.
        scroll.MoveRelative(new Vector2(0f, restingY - scroll.Transform.LocalPosition.Y));

        // Settles the caption and arrow for the position just set. SizeSpring itself already
        // counts as the collection, while one unit less still counts as the pictures.
        helper.OnStopScroll();
        Assert.Equal(atCollection, helper.ArrowFlipped);
        Assert.Equal(atCollection ? "Back to the pictures" : "My picture sets", View.textDownpart.Text);

        _menu.Click(View.btnOpenMyPuzzleCollection);
        Assert.Equal(new Vector3(0f, target, 0f), helper.SpringTarget);
        // Three seconds of frames let the spring come to rest; the tolerance of 1 allows for the
        // last bit of easing.
        _menu.Host.Step(180);
        Assert.Equal(target, scroll.Transform.LocalPosition.Y, 1f);
        // Stopping there turns the caption and the arrow round.
        Assert.Equal(!atCollection, helper.ArrowFlipped);
    }

    [Fact]
    public void The_thumbnails_lie_above_and_a_tap_on_one_springs_back_to_its_picture()
    {
        var helper = View.playScrollHelper;
        helper.ChangeStateThumbnails();
        Assert.Equal(PlayScrollHelper.ThumbnailsState, helper.SpringTarget);
        // The click below goes to the thumbnail's place on the screen, so the scroll must have
        // arrived first.
        _menu.Host.Step(180);

        var thumbnail = View.thumbnailsBuilder.Items[4];
        _menu.Click(thumbnail.button);

        Assert.Equal(PlayScrollHelper.DefaultState, helper.SpringTarget);
        _menu.Host.Step(120);
        Assert.Equal(thumbnail.Picture, View.mainPackageBuilder.GetCurrentPicture());
        // The stored picture is the index within the set, counted from 0.
        Assert.Equal(4, SettingsManager.GetInt(SettingsManager.LastOpenPicture));
    }

    [Fact]
    public void The_strip_shows_the_sets_on_the_device_newest_first_then_the_store()
    {
        // Sets are added out of date order, so the expected order cannot come from insertion.
        // Month, Event and Elsewhere have the latest dates and would lead the strip if special
        // sets or sets without files were let in.
        _menu.AddSet("Old", 2, new DateTime(2023, 5, 1));
        _menu.AddSet("Newest", 2, new DateTime(2024, 6, 1));
        _menu.AddSet("Middle", 2, new DateTime(2024, 1, 1));
        _menu.AddSet("Month", 2, new DateTime(2025, 1, 1), PictureSetType.IMAGE_OF_THE_DAY);
        _menu.AddSet("Event", 2, new DateTime(2025, 1, 1), PictureSetType.SPECIAL_EVENT);
        _menu.AddSet("Elsewhere", 2, new DateTime(2025, 1, 1), onDisk: false);
        // The oldest date of all puts the shipped set behind the added ones, so its place too is
        // decided by date.
        Catalogue.Regular[Shipped].DateCreation = new DateTime(2022, 1, 1);

        _menu.Rebuild();

        var order = View.packagesBuilder._packageHolderTable.GetChildList().Select(t => t.GameObject.Name).ToArray();
        Assert.Equal(["Package Newest", "Package Middle", "Package Old", "Package " + Shipped, "ToStorePackage"], order);
        var shipped = View.packagesBuilder.BuildedPackages[Shipped];
        // The shipped set's tile offers no delete button, and the selector marks only the set that
        // is open, here the shipped one.
        Assert.True(shipped._ribonnNOADS.ActiveSelf);
        Assert.False(shipped.btnDelete.GameObject.ActiveSelf);
        Assert.True(shipped.panelSelectorOpenPackage.ActiveSelf);
        Assert.False(View.packagesBuilder.BuildedPackages["Old"].panelSelectorOpenPackage.ActiveSelf);
    }

    [Fact]
    public void A_set_that_arrives_while_another_goes_still_gets_its_tile_when_the_screen_shows_again()
    {
        var leaving = _menu.AddSet("Leaving", 2, new DateTime(2024, 1, 1));
        _menu.Rebuild();
        // The shipped set and Leaving.
        Assert.Equal(2, View.packagesBuilder.BuildedPackages.Count);

        // The same number of sets on the device, but not the same sets.
        File.Delete(leaving.Pictures[0]!.TexturePath);
        _menu.AddSet("Arrived", 2, new DateTime(2024, 2, 1));
        // Covering the screen with a pop-up and uncovering it makes the same screen show again,
        // without the full rebuild that would hide a stale strip.
        NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController("", "", null));
        NavigationController.PopViewController();
        _menu.Host.Step(10);

        Assert.Contains("Arrived", View.packagesBuilder.BuildedPackages.Keys);
    }

    [Fact]
    public void A_strip_tile_switches_the_carousel_and_thumbnails_in_place()
    {
        _menu.AddSet("Lakes", 3, new DateTime(2024, 1, 1));
        _menu.Rebuild();
        // Counted before the switch: the shipped set's six pages must give way to three, so
        // leftover pages would show up in the child count.
        int pagesBefore = View.mainPackageBuilder._playPagesHolder.Transform.ChildCount;

        _menu.Main.OnPackageClick(Catalogue.GetPictureSet("Lakes"));

        Assert.Equal("Lakes", GameState.PictureSetAlias);
        Assert.Equal("Lakes", SettingsManager.GetString(SettingsManager.LastPackageCode, ""));
        _menu.Host.Step(120);
        Assert.Equal(6, pagesBefore);
        // Keys are sorted because a dictionary promises no order. File names count from 1, so
        // picture index 0 is Lakes_1.jpg.
        Assert.Equal(["Lakes_1.jpg", "Lakes_2.jpg", "Lakes_3.jpg"], View.mainPackageBuilder.BuildedPages.Keys.Order().ToArray());
        Assert.Equal(3, View.mainPackageBuilder._playPagesHolder.Transform.ChildCount);
        Assert.Equal(3, View.thumbnailsBuilder.Items.Count);
        Assert.Equal("Lakes", View.labelSetName.Text);
        Assert.True(View.packagesBuilder.BuildedPackages["Lakes"].panelSelectorOpenPackage.ActiveSelf);
    }

    /// <summary>A deletion removes the set's own pictures, saves and progress and nothing else, saves the
    /// catalogue and reopens the menu on the shipped set.</summary>
    [Fact]
    public void Deleting_a_set_removes_only_its_own_files_and_reopens_the_shipped_set()
    {
        var doomed = _menu.AddSet("Doomed", 3, new DateTime(2024, 1, 1));
        var kept = _menu.AddSet("Kept", 1, new DateTime(2024, 1, 2));
        // A picture entry of the set that names another set must not take that set's files with it.
        doomed.Pictures[2] = kept.Pictures[0];
        // The save is written for the picture and mode named in GameState, so these are set before
        // Save. Picture 0 gets a save and picture 1 gets progress, which covers both kinds of data
        // that the deletion must clear.
        GameState.PictureSetAlias = "Doomed";
        GameState.SetIndex(0);
        GameState.Mode = 0;
        SaveGameManager.GetState().ResetSeed();
        SaveGameManager.Save();
        SavedGamesLoader.InfoAllCompletedGames!.AddProgress("Doomed", 1, 2, false);
        _menu.Rebuild();
        var cacheWritten = File.GetLastWriteTimeUtc(ContentLoader.GetStoragePath());

        MainMenuPackageBuilder.onPackageDelete(doomed);
        // The deletion reopens the menu over several frames; until that is done, Main may not be
        // the new screen.
        _menu.WaitForMainScreen();

        // Only the first two entries are the set's own; the third is Kept's picture, whose file is
        // checked next.
        Assert.All(doomed.Pictures.Take(2), p => Assert.False(File.Exists(p!.TexturePath) || File.Exists(p.CoverPath)));
        Assert.True(File.Exists(kept.Pictures[0]!.TexturePath));
        Assert.Equal(PictureSetStatus.NOT_DOWNLOADED, doomed.Status);
        Assert.False(SaveGameManager.isAnySavedGameExixtsInPicture("Doomed", 0));
        Assert.True(SavedGamesLoader.InfoAllCompletedGames!.GetProgress("Doomed", 1).IsEmpty);
        Assert.True(File.GetLastWriteTimeUtc(ContentLoader.GetStoragePath()) >= cacheWritten);
        Assert.Equal(Shipped, _menu.Main.buildedPictureSet.Alias);
        Assert.Equal(Shipped, SettingsManager.GetString(SettingsManager.LastPackageCode, ""));
        Assert.DoesNotContain("Doomed", _menu.Main.View.packagesBuilder.BuildedPackages.Keys);
        // The reopened menu leaves one screen on the stack, with nothing of the old one beneath or
        // above it.
        Assert.Single(NavigationController.viewControllersStack);
    }

    [Fact]
    public void The_shipped_set_is_never_deleted()
    {
        var shipped = Catalogue.GetPictureSet(Shipped)!;
        // Calls the delete handler directly, since the shipped tile shows no button for it. The
        // handler itself has to refuse.
        MainMenuPackageBuilder.onPackageDelete(shipped);

        Assert.All(shipped.Pictures, p => Assert.True(File.Exists(p!.TexturePath)));
        Assert.Equal(PictureSetStatus.AVAILABLE, shipped.Status);
    }

    [Fact]
    public void The_quit_question_answered_no_leaves_the_game_running()
    {
        _menu.Host.PressKey(Engine.Hosting.Key.Escape);
        // The key press is handled in the next frame, which puts the question on the stack.
        _menu.Host.Step();
        var question = Assert.IsType<PopUpYesNoViewController>(NavigationController.TopViewController());
        question.onNoClick!();
        _menu.Host.Step();

        Assert.IsType<PlayPackageViewController>(NavigationController.TopViewController());
        Assert.False(_menu.Host.Context.QuitRequested);

        // Asking a second time shows that a no leaves the question available, and that only the
        // yes requests the quit.
        _menu.Host.PressKey(Engine.Hosting.Key.Escape);
        _menu.Host.Step();
        ((PopUpYesNoViewController)NavigationController.TopViewController()!).onYesClick!();
        Assert.True(_menu.Host.Context.QuitRequested);
    }
}
