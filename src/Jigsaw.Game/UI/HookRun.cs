using System.Runtime.ExceptionServices;

namespace Jigsaw.Game.UI;

/// <summary>
/// Runs the screen hooks of one navigation command so that a hook that throws cannot leave the stack half
/// changed: every step of the command still runs, and the first failure is thrown again once the stack, the top
/// controller and the shown views agree. The navigation itself never swallows a screen's error.
/// </summary>
internal sealed class HookRun
{
    private ExceptionDispatchInfo? _first;

    public void Run(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            _first ??= ExceptionDispatchInfo.Capture(e);
        }
    }

    public void Show(ViewControllerBase controller)
    {
        Run(controller.PrepareViewBeforeShow);
        Run(controller.ShowView);
    }

    public void Hide(ViewControllerBase controller)
    {
        Run(controller.PrepareViewBeforeHide);
        Run(controller.HideView);
    }

    public void ThrowIfFailed() => _first?.Throw();
}
