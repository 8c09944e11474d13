using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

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
    private static UIRoot? _uiRoot;

    private readonly Type _viewControllerType;
    private GameObject? _viewObject;

    static ViewControllerBase()
    {
        GameRuntime.RegisterReset(() => _uiRoot = null);
    }

    protected ViewControllerBase(Type viewControllerType)
    {
        _viewControllerType = viewControllerType;
    }

    /// <summary>The current scene's UI root: every view object is created under it.</summary>
    public static UIRoot? m_uiRoot => _uiRoot;

    /// <summary>Set by the scene's UI manager when its UI is set up.</summary>
    public static void SetUIRoot(UIRoot? root) => _uiRoot = root;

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

    /// <summary>
    /// Creates this controller's view object under the UI root from the screen template registered for
    /// <paramref name="template"/> and returns its view component. A scene without a UI root, a template that
    /// does not exist or a template without that view is a fault of the game's build, so it throws.
    /// </summary>
    protected T CreateView<T>(PREFABS_FEATURES template) where T : ViewBase
    {
        var root = RootOrThrow();
        var prefab = PrefabsManager.LoadPrefab(template) ?? throw new InvalidOperationException($"{_viewControllerType.Name}: no screen template {template}.");
        return Instantiate<T>(prefab, root, template.ToString());
    }

    /// <summary>As <see cref="CreateView{T}(PREFABS_FEATURES)"/>, for a template that is registered by its path alone.</summary>
    protected T CreateView<T>(string templatePath) where T : ViewBase
    {
        var root = RootOrThrow();
        var prefab = Templates.ScreenTemplates.Load(GameRuntime.Context.Resources, templatePath)
            ?? throw new InvalidOperationException($"{_viewControllerType.Name}: no screen template at {templatePath}.");
        return Instantiate<T>(prefab, root, templatePath);
    }

    private UIRoot RootOrThrow() =>
        _uiRoot is { } r && r ? r : throw new InvalidOperationException($"{_viewControllerType.Name}: the scene has no UI root.");

    private T Instantiate<T>(Templates.ScreenTemplate prefab, UIRoot root, string name) where T : ViewBase
    {
        var obj = prefab.Instantiate(root.Transform);
        _viewObject = obj;
        return obj.GetComponent<T>() ?? throw new InvalidOperationException($"Template {name} holds no {typeof(T).Name}.");
    }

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
