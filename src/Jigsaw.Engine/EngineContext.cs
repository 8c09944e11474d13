using Jigsaw.Engine.Services;

namespace Jigsaw.Engine;

/// <summary>
/// The services of one host, passed explicitly to whatever needs them (the engine keeps no static state).
/// The hosting layer builds it: the desktop executable with real folders and the system clock, tests with
/// temporary folders and a manual clock.
/// </summary>
public sealed class EngineContext
{
    public EngineContext(StoragePaths paths, Log log, IClock clock, PreferenceStore preferences, ResourceStore resources, SharedRandom random)
    {
        Paths = paths;
        Log = log;
        Clock = clock;
        Preferences = preferences;
        Resources = resources;
        Random = random;
    }

    public StoragePaths Paths { get; }

    public Log Log { get; }

    public IClock Clock { get; }

    public PreferenceStore Preferences { get; }

    public ResourceStore Resources { get; }

    public SharedRandom Random { get; }

    /// <summary>A context over the given folders with a fresh log, preference file "prefs.json" in the data folder,
    /// and a generator seeded from the clock.</summary>
    public static EngineContext Create(StoragePaths paths, IClock clock, Log? log = null)
    {
        paths.EnsureCreated();
        log ??= new Log(() => clock.Now);
        var prefs = new PreferenceStore(Path.Combine(paths.DataPath, "prefs.json"), log);
        return new EngineContext(paths, log, clock, prefs, new ResourceStore(paths.ResourcesPath), new SharedRandom(unchecked((int)clock.UtcNow.Ticks)));
    }
}
