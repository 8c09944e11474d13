using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.UI;

public sealed partial class NavigationController
{
    /// <summary>A full-screen push: the current controller is hidden, <paramref name="controller"/> shown and stacked.</summary>
    public static void PushViewController(ViewControllerBase controller)
    {
        if (isCanHandleCommand())
            PushSteps(controller);
    }

    /// <summary>A pop-up push: the current controller only loses its buttons (before-hide) and stays visible.</summary>
    public static void PushViewControllerPopUp(ViewControllerBase controller)
    {
        if (!isCanHandleCommand())
            return;
        var run = new HookRun();
        run.Run(controller.OnViewCreation);
        if (CurrentViewController is { } current)
            run.Run(current.PrepareViewBeforeHide);
        run.Show(controller);
        Stack(controller, run);
        RaiseChanged(run);
        run.ThrowIfFailed();
    }

    /// <summary>Replaces every stacked controller by <paramref name="controller"/>.</summary>
    public static void PushViewControllerToRoot(ViewControllerBase controller)
    {
        if (!isCanHandleCommand())
            return;
        var run = new HookRun();
        run.Run(controller.OnViewCreation);
        if (!isStackEmpty())
            PopToRootSteps(run);
        run.Hide(_root!);
        run.Show(controller);
        Stack(controller, run);
        RaiseChanged(run);
        run.ThrowIfFailed();
    }

    /// <summary>A full-screen push run by the scene's routine host after the next fixed step.</summary>
    public static void PushViewControllerInNextFrame(ViewControllerBase controller)
    {
        if (isCanHandleCommand())
            ServiceLocator.StartCoroutineFunc(PushAfterFixedStep(controller, _generation));
    }

    /// <summary>Pops the top controller; nothing while nothing is stacked.</summary>
    public static void PopViewController()
    {
        if (!isCanHandleCommand() || isStackEmpty())
            return;
        var run = new HookRun();
        PopSteps(run);
        run.ThrowIfFailed();
    }

    /// <summary>Pops until a controller of exactly <paramref name="type"/> is on top, when one is stacked; the
    /// change event goes out once more at the end in any case.</summary>
    public static void PopViewControllerToView(Type type)
    {
        if (!isCanHandleCommand())
            return;
        var run = new HookRun();
        if (_stack!.Exists(c => c.GetType() == type))
        {
            while (!isStackEmpty() && _top!.GetType() != type)
                PopSteps(run);
        }
        RaiseChanged(run);
        run.ThrowIfFailed();
    }

    /// <summary>Pops every stacked controller, top first, and shows the root; no change event.</summary>
    public static void PopToRootController()
    {
        if (!isCanHandleCommand())
            return;
        var run = new HookRun();
        PopToRootSteps(run);
        run.ThrowIfFailed();
    }

    private static void PushSteps(ViewControllerBase controller)
    {
        var run = new HookRun();
        run.Run(controller.OnViewCreation);
        if (CurrentViewController is { } current)
            run.Hide(current);
        run.Show(controller);
        Stack(controller, run);
        RaiseChanged(run);
        run.ThrowIfFailed();
    }

    private static void Stack(ViewControllerBase controller, HookRun run)
    {
        if (_stack == null)
            return;
        _stack.Add(controller);
        _top = controller;
        run.Run(controller.OnViewConstructed);
    }

    /// <summary>The top stays on the stack while its hide hooks run; it is taken off by identity afterwards, so
    /// a hook that pushed or popped in between cannot make the wrong controller leave.</summary>
    private static void PopSteps(HookRun run)
    {
        var leaving = _stack![^1];
        run.Hide(leaving);
        if (_stack == null)
            return;
        _stack.Remove(leaving);
        _top = _stack.Count > 0 ? _stack[^1] : null;
        if (CurrentViewController is { } current)
            run.Show(current);
        run.Run(leaving.DisposeView);
        RaiseChanged(run);
    }

    /// <summary>Each step takes the stack's current top and moves the top to the one below before any hook runs,
    /// so a hook that asks which screen is on top, or pops on its own, never meets a controller already gone.</summary>
    private static void PopToRootSteps(HookRun run)
    {
        while (_stack is { Count: > 0 })
        {
            var leaving = _stack[^1];
            _stack.RemoveAt(_stack.Count - 1);
            _top = _stack.Count > 0 ? _stack[^1] : null;
            run.Hide(leaving);
            run.Run(leaving.DisposeView);
        }
        _top = null;
        if (_root != null)
            run.Show(_root);
    }

    private static void RaiseChanged(HookRun run)
    {
        if (OnViewControllerChanged is { } listeners && _top != null)
        {
            var type = _top.GetType();
            run.Run(() => listeners(type));
        }
    }
}
