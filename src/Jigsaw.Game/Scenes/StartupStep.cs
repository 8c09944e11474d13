using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Scenes;

/// <summary>Leads from the loading scene to the menu once the loading picture has been on screen for a moment (a short splash, long enough to be read).</summary>
public sealed class StartupStep : Component
{
    public const float MinimumSeconds = 2.5f;

    private float _shown;
    private bool _leaving;

    protected override void Update()
    {
        if (_leaving)
            return;
        _shown += Context.Time.UnscaledDeltaTime;
        if (_shown < MinimumSeconds)
            return;
        _leaving = true;
        SceneManager.LoadSceneAsync(SceneManager.MENU_SCENE);
    }
}
