using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.UI;

/// <summary>
/// Base of every screen and pop-up controller: the logic of a screen, paired with its view (a <see cref="ViewBase"/>
/// on <see cref="viewObject"/>). A derived controller's constructor passes its own class as type identity, creates
/// its view object under the scene's UI root from its screen template and takes its view component from it.
/// <para>
/// <see cref="NavigationController"/> drives the hooks, always in this order for one controller's life:
/// <see cref="OnViewCreation"/> (first step of every push), <see cref="PrepareViewBeforeShow"/> then
/// <see cref="ShowView"/> (shown), <see cref="OnViewConstructed"/> (once stacked; the root: once shown), any
/// number of covers (<see cref="PrepareViewBeforeHide"/> alone under a pop-up, else followed by
/// <see cref="HideView"/>) and uncovers (before-show, show), then, when popped, before-hide, hide and
/// <see cref="DisposeView"/>. <see cref="HandleBackAction"/> runs on the back key while the controller is the
/// current one. Bind buttons in before-show and clear them in before-hide: then only the controller on top has
/// live buttons. A disposed controller is never pushed again; callers build a new one for every push.
/// </para>
/// </summary>
public abstract class ViewControllerBase
{
    private readonly Type _viewControllerType;
    private GameObject? _viewObject;

    protected ViewControllerBase(Type viewControllerType)
    {
        _viewControllerType = viewControllerType;
    }

    /// <summary>The root object of this controller's view; the derived constructor sets it.</summary>
    public GameObject? viewObject
    {
        get => _viewObject;
        set => _viewObject = value;
    }

    /// <summary>
    /// The identity the navigation compares and announces: the class the controller passed to the base
    /// constructor. It deliberately hides <see cref="object.GetType"/>, since pop-to-type and the change event
    /// work on this identity, which a wrapper or test controller may set apart from its run-time class.
    /// </summary>
    public new Type GetType() => _viewControllerType;

    public virtual void OnViewCreation()
    {
    }

    public virtual void HandleBackAction()
    {
    }

    public virtual void PrepareViewBeforeShow()
    {
    }

    public virtual void ShowView()
    {
        if (_viewObject)
            _viewObject!.SetActive(true);
    }

    public virtual void PrepareViewBeforeHide()
    {
    }

    public virtual void HideView()
    {
        if (_viewObject)
            _viewObject!.SetActive(false);
    }

    public virtual void OnViewConstructed()
    {
    }

    public virtual void DisposeView()
    {
        if (_viewObject)
            _viewObject!.Destroy();
        _viewObject = null;
    }

    public override string ToString() => _viewControllerType.Name;
}
