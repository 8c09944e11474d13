using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;

using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>
/// The whole game run headless into the menu scene, offline (so the menu opens at once, without asking the
/// unreachable content server), up to its main play screen built. Sets can be added to the catalogue with
/// their files on disk, and the menu rebuilt on them.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Start();

    public MenuFixture()
    {
        InternetStatus.Client = new WebClient(_game.Host.Context.Log, new WebClientOptions { Reachability = new FixedReachability(NetworkReachability.None) });
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        WaitForMainScreen();
    }

    public HeadlessHost Host => _game.Host;

    public HeadlessGame Game => _game;

    public PlayPackageViewController Main => (PlayPackageViewController)NavigationController.viewControllersStack[0];

    public string DataPath => Host.Context.Paths.DataPath;

    /// <summary>Until the main play screen is built and the loading view over it has gone.</summary>
    public void WaitForMainScreen() =>
        Host.StepUntil(() => NavigationController.viewControllersStack.Count > 0 && NavigationController.viewControllersStack[0] is PlayPackageViewController { IsBuilt: true }
            && (GameManager.IsOpenedLastPlayerPackage || !UIManager.LoadingController!.IsVisible), HeadlessGame.StartupFrames, "The main play screen built");

    /// <summary>A regular set of <paramref name="pictures"/> pictures, on disk and in the catalogue, that became
    /// available at <paramref name="created"/>.</summary>
    public PictureSet AddSet(string alias, int pictures, DateTime created, PictureSetType type = PictureSetType.REGULAR, bool onDisk = true)
    {
        var set = new PictureSet { Alias = alias, Name = alias, PictureSetType = type, Size = pictures, Status = PictureSetStatus.AVAILABLE, DateCreation = created };
        set.Pictures = Enumerable.Range(0, pictures).Select(i => (Picture?)new Picture(alias, i)).ToArray();
        foreach (var picture in set.Pictures)
        {
            if (onDisk)
                WritePicture(picture!);
        }
        Catalogue.Regular[alias] = set;
        set.UpdatePicturesAvailability();
        return set;
    }

    /// <summary>A small real picture at the picture's image and cover paths.</summary>
    public static void WritePicture(Picture picture)
    {
        var png = ImageCodec.EncodePngTopDown(Enumerable.Repeat((byte)180, 8 * 8 * 4).ToArray(), 8, 8);
        foreach (string path in new[] { picture.TexturePath, picture.CoverPath })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
        }
    }

    /// <summary>Pops everything and builds the menu again, as a set deletion does.</summary>
    public void Rebuild()
    {
        GameManager.TriggerMenu();
        WaitForMainScreen();
    }

    /// <summary>Presses and releases the pointer over the middle of a widget, over two frames.</summary>
    public void Click(UIWidget widget)
    {
        var world = widget.WorldRect;
        var camera = ServiceLocator.sharedInstance!.MainCamera!;
        var screen = camera.WorldToScreenPoint(new Vector3(world.X + world.Width / 2f, world.Y + world.Height / 2f, 0f));
        Host.PointerDown(screen);
        Host.Step();
        Host.PointerUp(screen);
        Host.Step();
    }

    public void Click(UIButton button) => Click(button.GetComponent<UIWidget>()!);

    public void Dispose() => _game.Dispose();
}
