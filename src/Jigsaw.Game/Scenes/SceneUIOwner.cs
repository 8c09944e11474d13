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

    protected override void Awake()
    {
        Manager = GameObject.AddComponent<UIManager>();
        Manager.Init();
        GameManager.Disposing += DisposeManager;
        UIDemo.OnSceneUI(Context.Scenes.ActiveSceneName);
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
