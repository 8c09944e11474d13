using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Foundation;

/// <summary>Frees memory when its scene starts and after every scene load.</summary>
public sealed class GCCollector : Component
{
    private SceneSystem? _scenes;

    /// <summary>Two full collections around the pending finalizers. The engine keeps no cache of unused assets
    /// (textures are released by their owners), so there is nothing else to unload.</summary>
    public static void GCCollect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    protected override void Start()
    {
        GCCollect();
        _scenes = Context.Scenes;
        _scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (_scenes != null)
            _scenes.SceneLoaded -= OnSceneLoaded;
    }

    private static void OnSceneLoaded(Scene scene) => GCCollect();
}
