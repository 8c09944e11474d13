using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Scenes;

/// <summary>
/// The scene controller's side of the UI: adds the scene's <see cref="UIManager"/> when it wakes and initialises
/// it at once. The menu's manager is disposed by the menu flow's clean-up (<see cref="GameManager.Dispose"/>),
/// which the scene switcher runs before it leaves the menu; any other scene's manager is disposed when its
/// objects go, which the engine does before it builds the next scene.
/// </summary>
public sealed class SceneUIOwner : Component
{
    public UIManager Manager { get; private set; } = null!;

    /// <summary>
    /// Whether the loading view goes once the scene's first frame begins. The menu sets it: its flow will push
    /// the first screen over the loading view; until that screen exists, the menu's own title shows instead.
    /// A demo that shows its pop-up over the loading view keeps it.
    /// </summary>
    public bool HideLoadingViewAtStart { get; set; }

    private bool _demoShown;

    protected override void Awake()
    {
        Manager = GameObject.AddComponent<UIManager>();
        Manager.Init();
        GameManager.Disposing += DisposeManager;
        _demoShown = UIDemo.OnSceneUI(Context.Scenes.ActiveSceneName);
    }

    protected override void Start()
    {
        if (HideLoadingViewAtStart && !_demoShown)
            UIManager.HideLoadingView();
    }

    protected override void OnDestroy()
    {
        GameManager.Disposing -= DisposeManager;
        DisposeManager();
    }

    private void DisposeManager()
    {
        if (Manager != null && Manager.navigationController != null)
            Manager.Dispose();
    }
}
