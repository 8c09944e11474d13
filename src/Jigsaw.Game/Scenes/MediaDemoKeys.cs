using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Media;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Scenes;

/// <summary>The "media" demo's key in the game scene, standing in for the settings' button still to come: M opens
/// the music controls.</summary>
internal sealed class MediaDemoKeys : Component
{
    /// <summary>A game opened straight from the command line skips the start-up that reads the catalogue; the
    /// demo reads the cached one (left by an earlier run) so the board and the menu's chooser have their
    /// backgrounds.</summary>
    protected override void Start()
    {
        if (!Content.Content.IsEmpty || !File.Exists(Content.ContentCache.GetStoragePath()))
            return;
        Content.ContentCache.Load();
        BackgroundManager.Init();
        BackgroundManager.SetBackgroundObject(BackgroundSceneObject.Instance);
    }

    private bool _pushed;

    protected override void Update()
    {
        // Without the game screen under them, closing a pop-up would uncover the scene's loading view.
        if (_pushed && NavigationController.CurrentViewController is LoadingViewController)
        {
            _pushed = false;
            UIManager.HideLoadingView();
        }
        var input = Context.Input;
        bool free = NavigationController.CurrentViewController is not (MusicControlsViewController or FileChooserViewController);
        if (free && input.GetKeyDown(Key.M))
            Push(new MusicControlsViewController());
    }

    private void Push(ViewControllerBase controller)
    {
        NavigationController.PushViewControllerPopUp(controller);
        _pushed = true;
    }
}
