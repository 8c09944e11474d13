using BenchmarkDotNet.Attributes;
using Jigsaw.Bench.Startup;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;

namespace Jigsaw.Bench.Menu;

/// <summary>
/// The menu's main play screen in the headless host on the shipped content: from the start of a run until the
/// screen is built and its loading view gone (on a fresh data folder and on one a start has filled), and one
/// frame of the screen while its scroll view springs between the carousel and the collection (the figure the
/// frame budget of the menu is about: CPU time and what a frame allocates).
/// </summary>
[MemoryDiagnoser]
public class MainPlayScreenBenchmark
{
    private HeadlessHost? _fresh;
    private HeadlessHost? _filled;
    private HeadlessHost? _springing;

    [IterationSetup(Target = nameof(FirstRunToMainScreen))]
    public void SetupFirstRun() => _fresh = StartupBenchmark.NewHost();

    [IterationCleanup(Target = nameof(FirstRunToMainScreen))]
    public void CleanupFirstRun() => _fresh?.Dispose();

    [GlobalSetup(Target = nameof(LaterRunToMainScreen))]
    public void SetupLaterRun()
    {
        _filled = StartupBenchmark.NewHost();
        RunToMainScreen(_filled);
    }

    [GlobalCleanup(Target = nameof(LaterRunToMainScreen))]
    public void CleanupLaterRun() => _filled?.Dispose();

    [GlobalSetup(Target = nameof(SpringingFrame))]
    public void SetupSpringing()
    {
        _springing = StartupBenchmark.NewHost();
        RunToMainScreen(_springing);
        // Every picture on its page first: the frames measured are the screen's own, not the loader's.
        _springing.Step(600);
    }

    [GlobalCleanup(Target = nameof(SpringingFrame))]
    public void CleanupSpringing() => _springing?.Dispose();

    /// <summary>Frames from the start to the built main play screen on a fresh data folder.</summary>
    [Benchmark]
    public int FirstRunToMainScreen() => RunToMainScreen(_fresh!);

    /// <summary>Frames from the start to the built main play screen when every shipped file is in place.</summary>
    [Benchmark(Baseline = true)]
    public int LaterRunToMainScreen() => RunToMainScreen(_filled!);

    /// <summary>One frame while the scroll view springs; a spring that arrived is sent back the other way.</summary>
    [Benchmark]
    public void SpringingFrame()
    {
        var helper = PlayScrollHelper.Instance!;
        var scroll = ((PlayPackageViewController)NavigationController.viewControllersStack[0]).View.mainScrollView;
        if (scroll.GameObject.GetComponent<SpringPanel>() is not { Enabled: true })
            helper.ChangeStateMainScroll();
        _springing!.Step();
    }

    /// <summary>Starts a run and steps until the main play screen is built and the loading view over it gone.</summary>
    public static int RunToMainScreen(HeadlessHost host)
    {
        int before = host.FramesRun;
        StartupBenchmark.RunToMenu(host);
        host.StepUntil(() => NavigationController.viewControllersStack.Count > 0
            && NavigationController.viewControllersStack[0] is PlayPackageViewController { IsBuilt: true }
            && UIManager.LoadingController is { IsVisible: false }, 100_000, "The main play screen");
        return host.FramesRun - before;
    }
}
