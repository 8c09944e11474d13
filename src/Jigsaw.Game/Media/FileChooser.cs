using Jigsaw.Engine.Services.Native;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Media;

/// <summary>
/// Lets the player pick files of given kinds: the desktop's own dialog where the host offers one, else the
/// game's chooser (<see cref="FileChooserViewController"/>) pushed as a pop-up. The answer (the files chosen,
/// empty when cancelled) always comes on the main loop, in a later frame.
/// </summary>
public static class FileChooser
{
    public static void Open(FileChooserRequest request, Action<IReadOnlyList<string>> onChosen)
    {
        var native = GameRuntime.Context.Native;
        if (native.FileChooser?.TryOpen(request, files =>
            {
                if (files == null)
                    OpenInGame(request, onChosen);
                else
                    onChosen(files);
            }) == true)
            return;
        OpenInGame(request, onChosen);
    }

    private static void OpenInGame(FileChooserRequest request, Action<IReadOnlyList<string>> onChosen)
    {
        if (!NavigationController.isInitialized || ViewControllerBase.m_uiRoot == null)
        {
            GameRuntime.Log.Warning($"No screen to choose files on ('{request.Title}'); nothing was chosen.");
            GameRuntime.Context.Native.Messages.Post(() => onChosen(Array.Empty<string>()));
            return;
        }
        NavigationController.PushViewControllerPopUp(new FileChooserViewController(request, onChosen));
    }
}
