using BenchmarkDotNet.Attributes;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Bench.Startup;

/// <summary>
/// The game's start in the headless host on the shipped content, from the start of a run to the first frame of
/// the menu scene: on a fresh data folder (every shipped set and background copied) and on a folder a start has
/// filled already (nothing copied, the catalogue read from its cache). The content server is a closed loopback
/// port, so the support-sync probe answers at once and the network stays out of the figures.
/// </summary>
[MemoryDiagnoser]
public class StartupBenchmark
{
    public const string ClosedServer = "http://127.0.0.1:1/";

    private HeadlessHost? _filled;
    private HeadlessHost? _fresh;

    public static string AssetsRoot { get; } = Path.Combine(FindRoot(), "assets");

    [GlobalSetup(Target = nameof(LaterRun))]
    public void SetupLaterRun()
    {
        _filled = NewHost();
        RunToMenu(_filled);
    }

    [GlobalCleanup(Target = nameof(LaterRun))]
    public void CleanupLaterRun() => _filled?.Dispose();

    [IterationSetup(Target = nameof(FirstRun))]
    public void SetupFirstRun() => _fresh = NewHost();

    [IterationCleanup(Target = nameof(FirstRun))]
    public void CleanupFirstRun() => _fresh?.Dispose();

    /// <summary>Frames from the start to the menu on a fresh data folder.</summary>
    [Benchmark]
    public int FirstRun() => RunToMenu(_fresh!);

    /// <summary>Frames from the start to the menu when every shipped file is in place.</summary>
    [Benchmark(Baseline = true)]
    public int LaterRun() => RunToMenu(_filled!);

    public static HeadlessHost NewHost() =>
        new(Path.Combine(AssetsRoot, "Resources"), streamingAssetsPath: Path.Combine(AssetsRoot, "StreamingAssets"));

    /// <summary>Starts a run on the host and steps until the menu is active; returns the frames it took.</summary>
    public static int RunToMenu(HeadlessHost host)
    {
        int before = host.FramesRun;
        GameStartup.Start(host.Context, ClosedServer);
        host.Step();
        host.StepUntil(() => host.Context.Scenes.ActiveSceneName == SceneManager.MENU_SCENE, 100_000, "The menu scene");
        return host.FramesRun - before;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Jigsaw.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository root (Jigsaw.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
