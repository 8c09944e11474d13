using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Puzzle;

/// <summary>The controller's calls into the game scene's screens (the scene's UI manager is made with the scene).</summary>
public partial class Puzzle
{
    /// <summary>The loading view covers the scene until the board is laid out.</summary>
    partial void HideLoadingView() => UIManager.HideLoadingView();

    partial void InitUIManager()
    {
        if (GameObject.GetComponent<AssemblePageUIManager>() == null)
            GameObject.AddComponent<AssemblePageUIManager>();
    }

    /// <summary>The side menu becomes the top of the stack once play can begin, over the loading view.</summary>
    partial void PushGameMenu()
    {
        if (AssemblePageUIManager.instance?.toolbar is { } toolbar)
            NavigationController.PushViewController(new GameMenuViewController(toolbar.btnOpenMenu));
    }

    partial void DisposeScreens() => AssemblePageUIManager.instance?.Dispose();
}
