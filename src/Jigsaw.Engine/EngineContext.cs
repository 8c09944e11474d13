using Jigsaw.Engine.Audio;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Input;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Native;
using Jigsaw.Engine.Services.Web;

namespace Jigsaw.Engine;

/// <summary>
/// The services of one host, passed explicitly to whatever needs them (the engine keeps no static state).
/// The hosting layer builds it: the desktop executable with real folders, the system clock and the window's back
/// ends; tests with temporary folders, a manual clock and the recording and silent back ends. Components reach it
/// through <see cref="Component.Context"/>.
/// </summary>
public sealed class EngineContext
{
    public EngineContext(StoragePaths paths, Log log, IClock clock, PreferenceStore preferences, ResourceStore resources, SharedRandom random, IGraphicsBackend graphics, IAudioBackend audio, WebClient? web = null,
        LanguageInfo? deviceLanguage = null)
    {
        Web = web ?? new WebClient(log);
        Localization = new LocalizationStore(log, deviceLanguage);
        Paths = paths;
        Log = log;
        Clock = clock;
        Preferences = preferences;
        Resources = resources;
        Random = random;
        Graphics = graphics;
        Screen = new Screen(graphics, log, () => Scenes!.IsBetweenFrames ? Time!.FrameCount + 1 : Time!.FrameCount);
        Audio = new AudioSystem(audio, log);
        Time = new FrameTime();
        Input = new InputState();
        Scenes = new SceneSystem(this);
        Native = new NativeServices(log);
    }

    public StoragePaths Paths { get; }

    public Log Log { get; }

    public IClock Clock { get; }

    public PreferenceStore Preferences { get; }

    public ResourceStore Resources { get; }

    public SharedRandom Random { get; }

    public IGraphicsBackend Graphics { get; }

    public Screen Screen { get; }

    public AudioSystem Audio { get; }

    public FrameTime Time { get; }

    public InputState Input { get; }

    public SceneSystem Scenes { get; }

    /// <summary>Texts by key in the current language.</summary>
    public LocalizationStore Localization { get; }

    /// <summary>The HTTP client; the engine loop hands its answers over once per frame, before the routines.</summary>
    public WebClient Web { get; }

    /// <summary>Plugin answers, the desktop's file dialog and notifications.</summary>
    public NativeServices Native { get; }

    /// <summary>Set by <see cref="Quit"/>; the host ends the run after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>The process exit code the run asks for when it ends (0 unless <see cref="Quit(int)"/> set one).</summary>
    public int ExitCode { get; private set; }

    /// <summary>Ends the run after the current frame with a process exit code (a failed test run: not 0).</summary>
    public void Quit(int exitCode)
    {
        ExitCode = exitCode;
        Quit();
    }

    /// <summary>A context over the given folders with a fresh log, preference file "prefs.json" in the data folder,
    /// and a generator seeded from the clock; without back ends, the recording and silent ones. The device
    /// language is the host's to read (the desktop takes it from the environment); without one it is English,
    /// so a test run does not depend on the machine's locale.</summary>
    public static EngineContext Create(StoragePaths paths, IClock clock, Log? log = null, IGraphicsBackend? graphics = null, IAudioBackend? audio = null, WebClient? web = null,
        LanguageInfo? deviceLanguage = null)
    {
        paths.EnsureCreated();
        log ??= new Log(() => clock.Now);
        var prefs = new PreferenceStore(Path.Combine(paths.DataPath, "prefs.json"), log);
        return new EngineContext(paths, log, clock, prefs, new ResourceStore(paths.ResourcesPath), new SharedRandom(unchecked((int)clock.UtcNow.Ticks)),
            graphics ?? new RecordingGraphicsBackend(), audio ?? new SilentAudioBackend(), web, deviceLanguage);
    }
}
