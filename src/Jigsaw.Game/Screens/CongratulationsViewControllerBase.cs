using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The end-of-puzzle pop-ups' way out: back to the menu scene behind the loading view, once.</summary>
public abstract class CongratulationsViewControllerBase : ViewControllerBase
{
    private bool _leaving;

    protected CongratulationsViewControllerBase(Type viewControllerType)
        : base(viewControllerType)
    {
    }

    /// <summary>True once the way back to the menu has begun.</summary>
    public bool IsLeaving => _leaving;

    public virtual void OnCloseButtonClicked(object? sender) => LoadMainMenu();

    /// <summary>Stops the play time, shows the loading view, takes every screen off the stack and loads the menu;
    /// a second call (a double press, the back key after the button) does nothing.</summary>
    public void LoadMainMenu()
    {
        if (_leaving)
            return;
        _leaving = true;
        if (Statistics.SharedInstance != null)
            Statistics.TrackGameEnd();
        UIManager.ShowLoadingView();
        NavigationController.PopToRootController();
        UIManager.StartShowingAsyncOperationProgress(SceneManager.LoadSceneAsync(SceneManager.MENU_SCENE));
    }
}
