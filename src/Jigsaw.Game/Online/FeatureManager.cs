namespace Jigsaw.Game.Online;

/// <summary>
/// The start-up feature object. Only what the foundation reads of it lives here so far: the shared instance,
/// registered once the object has started, and whether that object is gone.
/// </summary>
public class FeatureManager
{
    public static FeatureManager? sharedInstance;

    static FeatureManager()
    {
        GameRuntime.RegisterReset(() => sharedInstance = null);
    }

    /// <summary>True once the object has been destroyed; a destroyed instance counts as not registered.</summary>
    public bool IsDestroyed { get; protected set; }

    public void Destroy() => IsDestroyed = true;
}
