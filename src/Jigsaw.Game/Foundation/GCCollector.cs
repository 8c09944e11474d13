using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Foundation;

/// <summary>Frees memory when its scene starts and after every scene load.</summary>
public sealed class GCCollector : Component
{
    private SceneSystem? _scenes;

    /// <summary>A full collection, run in the background: a blocking one (and a wait for the finalizers) held the
    /// first frame of every scene for milliseconds, and nothing here needs the memory back before the call
    /// returns. The engine keeps no cache of unused assets (textures are released by their owners, not by
    /// finalizers), so there is nothing else to unload.</summary>
    public static void GCCollect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);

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
