/*
 * Runs the whole game against a local content server and checks how the download screens end, both
 * when everything arrives and when requests fail. Start brings the game to its built main play
 * screen, which each test needs at the bottom of the navigation stack. RunUntil then steps frames
 * until a download or a notice has come, because the transfers take real time. Failures are made
 * with server rules, and whether a rule is set before or after Start decides which requests it can
 * touch.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.Content.Downloads;
using Jigsaw.Game.UI;
using Jigsaw.StandIn;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens.Store;

/// <summary>The download screens against the stand-in content server, in the whole game started headless up to
/// its main play screen: a bundle of three sets with one already on the device, and a set one of whose
/// pictures never comes.</summary>
public sealed class StoreDownloadTests : IClassFixture<StandInFixture>, IDisposable
{
    private readonly StandInServer _server;
    private readonly HeadlessGame _game = new();

    public StoreDownloadTests(StandInFixture fixture)
    {
        _server = fixture.Fresh();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Waits first for the menu scene and then for the play screen to be built, so a test never
    /// pushes its own screen into a stack that is still being set up.
    /// </summary>
    private void Start()
    {
        GameStartup.Start(_game.Host.Context, contentServer: $"http://127.0.0.1:{_server.Port}/");
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        RunUntil(() => NavigationController.topViewController is PlayPackageViewController { IsBuilt: true }, "The main play screen");
        // A short pause between tries keeps a download that goes on failing within the time
        // RunUntil waits.
        MonoDownloader.Instance!.RetryInterval = TimeSpan.FromSeconds(0.05);
    }

    /// <summary>
    /// Steps the host until the condition holds, with a limit in seconds and a label for what was
    /// awaited. A fixed number of frames would not do, as replies arrive in real time.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what, double seconds = 30) =>
        RealTime.StepUntil(_game.Host, condition, what, seconds);

    [Fact]
    public void A_bundle_downloads_its_sets_in_turn_skips_the_one_on_the_device_and_ends_on_the_last_sets_play_screen()
    {
        Start();
        bool held = false;
        // Brings the middle set of the bundle onto the device first, so the skip happens between
        // two real downloads.
        ContentLoader.RequestPictureSet("OpenSky", null, () => held = true);
        RunUntil(() => held, "The first set on the device");
        // Any value but zero would do: it lets the check at the end show that opening the new set
        // put it back to 0.
        SettingsManager.SetInt(SettingsManager.LastOpenPicture, 3);
        var bundle = CatalogueRoot.GetBundleByTradingItemID("bundle_three")!;

        var screen = new DownloadingPackagesViewController(bundle, isCanCancel: true);
        Assert.Equal(new[] { "Lakes", "OpenSky", "Textures" }, screen.listDownloadPackages.Select(s => s.Alias));
        NavigationController.PushViewControllerPopUp(screen);
        // Starts with the label as first shown and, while stepping, adds each text that differs
        // from the last, so the list holds the changes and not one entry per frame.
        var counts = new List<string> { screen.downloadPackagesView.labelCountDowloaded.Text };
        RealTime.StepUntil(_game.Host, () => NavigationController.topViewController is not DownloadingPackagesViewController, "The bundle's downloads", 30,
            () => { if (counts[^1] != screen.downloadPackagesView.labelCountDowloaded.Text) counts.Add(screen.downloadPackagesView.labelCountDowloaded.Text); });

        // The set on the device counts as done the moment the one before it ends, in the same frame.
        Assert.Equal(new[] { "0 of 3 sets ready", "2 of 3 sets ready", "3 of 3 sets ready" }, counts);
        // Single also proves that the download pop-up and the earlier play screen are gone, not
        // just covered.
        var play = Assert.IsType<PlayPackageViewController>(Assert.Single(NavigationController.viewControllersStack));
        Assert.Equal("Textures", play.buildedPictureSet.Alias);
        Assert.Equal(0, SettingsManager.GetInt(SettingsManager.LastOpenPicture));
        Assert.All(new[] { "Lakes", "OpenSky", "Textures" }, alias => Assert.True(CatalogueRoot.GetPictureSet(alias)!.isAvailable, alias));
    }

    [Fact]
    public void A_picture_that_never_comes_ends_the_preview_download_with_a_notice_and_the_set_left_to_download()
    {
        // Set before Start, so no early request can fetch this picture. The rule names one file
        // only; the set's other pictures are still served.
        _server.SetRule("content/pictures/CloseUps/6_default_android/CloseUps_3.jpg", new ResponseRule { Status = 404 });
        Start();
        var set = CatalogueRoot.GetPictureSet("CloseUps")!;
        var preview = new PreviewPackageViewController(set);
        NavigationController.PushViewController(preview);
        _game.Host.Step(5);

        preview.StartDownload();
        RunUntil(() => NavigationController.topViewController is PopUpOKViewViewController, "The failure notice");

        Assert.False(preview.IsDownloading);
        Assert.Equal(PictureSetStatus.NOT_DOWNLOADED, set.Status);
        // The button is back, so the player can try the download again from the same screen.
        Assert.True(preview.previewpackageView.btnDownload.GameObject.ActiveSelf);
        NavigationController.PopViewController();
        Assert.Same(preview, NavigationController.topViewController);
    }

    [Fact]
    public void A_catalogue_fetch_that_fails_closes_the_store_and_never_the_screen_below_and_back_drops_its_handler()
    {
        Start();
        var below = NavigationController.topViewController!;
        // Set after Start, so the catalogue loaded at start-up is not affected and only the
        // store's own fetch fails.
        _server.SetRule("releases/*", new ResponseRule { Status = 500 });
        // An hour on, the store must fetch the catalogue before it builds.
        _game.Host.Clock.Advance(TimeSpan.FromHours(2));
        var store = new StoreViewController();
        NavigationController.PushViewController(store);
        RunUntil(() => NavigationController.topViewController is PopUpOKViewViewController, "The no-connection notice");

        // The store has taken itself out from beneath the notice. Were it still there, closing the
        // notice would lead back to a store with nothing built.
        Assert.Equal(new[] { below, NavigationController.topViewController! }, NavigationController.viewControllersStack);

        NavigationController.PopViewController();
        // Moves the clock on again so that this second store needs a fetch too.
        _game.Host.Clock.Advance(TimeSpan.FromHours(2));
        var left = new StoreViewController();
        NavigationController.PushViewController(left);
        // Goes back at once, while the fetch is still running, so its failure arrives when the
        // store is no longer on the stack.
        NavigationController.ProcessBackButton();
        RunUntil(() => !ContentLoader.IsFetching, "The second fetch's end");
        // Gives a late handler some frames in which to act. It must neither show a notice nor pop
        // the screen below.
        _game.Host.Step(5);
        Assert.Equal(new[] { below }, NavigationController.viewControllersStack);
    }
}
