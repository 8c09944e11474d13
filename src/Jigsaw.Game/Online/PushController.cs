using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Online;

/// <summary>
/// The push-notification component: it registers nothing on a desktop. The first one survives scene loads and
/// becomes <see cref="Instance"/>; a second one destroys its own object.
/// </summary>
public sealed class PushController : Component
{
    private static PushController? _instance;

    public string AppId = string.Empty;
    public string googleProjectNumber = string.Empty;
    public string extraMessage = string.Empty;

    static PushController()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    public static PushController? Instance => _instance;

    /// <summary>Keeps the push service's identifiers; nothing registers with them.</summary>
    public void SetPushIds(string appId, string projectNumber)
    {
        AppId = appId;
        googleProjectNumber = projectNumber;
    }

    public void SetEmail(string email)
    {
    }

    protected override void Awake()
    {
        if (_instance != null && _instance != this)
        {
            GameObject.Destroy();
            return;
        }
        _instance = this;
        GameObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
