using Jigsaw.Desktop.BackendCheck;
using Jigsaw.Desktop.Scripting;
using Jigsaw.Desktop.ScrollCheck;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.MonoGame;
using Jigsaw.Engine;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Native;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Game;

namespace Jigsaw.Desktop;

/// <summary>The executable: reads the command line, then opens the window on the engine loop.</summary>
public static class Program
{
    public const string WindowTitle = "Vorrel Jigsaw Puzzles";

    public static int Main(string[] args)
    {
        // Off the main thread from the first moment: the serialisers take longer to build than the window.
        Jigsaw.Game.Foundation.SerializerWarmUp.Start();
        CommandLineOptions options;
        FrameScript? script;
        try
        {
            options = CommandLineOptions.Parse(args);
            script = options.Script == null ? null : FrameScript.Load(options.Script);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 1;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }

        var log = Log.ToConsole();
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var paths = DesktopPaths.Resolve(assets, options.DataDir);
        if (!options.BackendCheck && !StartupChecks.Pass(paths, log))
            return 1;
        var window = new WindowOptions(Path.Combine(paths.ResourcesPath, "Fonts", "DejaVuSans.ttf"), WindowTitle)
        {
            FallbackFontPaths = new[] { Path.Combine(paths.ResourcesPath, "Fonts", "lucide.ttf") },
            Faces = new Dictionary<FontFace, string>
            {
                [FontFace.Rounded] = Path.Combine(paths.ResourcesPath, "Fonts", "Nunito-Bold.ttf"),
                [FontFace.RoundedHeavy] = Path.Combine(paths.ResourcesPath, "Fonts", "Nunito-ExtraBold.ttf"),
            },
        };
        var frameLog = FrameLog.FromEnvironment(() => Jigsaw.Game.Foundation.GamePhase.Current, log);
        var clock = new ShiftedClock();
        return new FatalError(paths.DataPath, log).Guard(() =>
            WindowRunner.Run(window, (graphics, audio) => CreateLoop(options, paths, log, graphics, audio, clock), log, new RunObserver(options, script, log, frameLog, clock)));
    }

    /// <summary>The loop the window runs: the game, or with "--backend-check" or "--scroll-check" a check scene.</summary>
    private static IEngineLoop CreateLoop(CommandLineOptions options, StoragePaths paths, Log log, IGraphicsBackend graphics, IAudioBackend audio, ShiftedClock clock)
    {
        if (options.BackendCheck)
            return new BackendCheckLoop(graphics, audio);
        if (options.ScrollCheck)
            return ScrollCheckScene.Start(EngineContext.Create(paths, clock, log, graphics, audio, deviceLanguage: DeviceLanguage.FromEnvironment()));
        var web = new WebClient(log, new WebClientOptions
        {
            PlainHttpOnlyToLoopback = true,
            // Against a stand-in on this machine the game counts as online even with no network.
            Reachability = IsLoopback(options.ContentServer) || IsLoopback(options.GameServer) ? new FixedReachability(NetworkReachability.LocalNetwork) : null,
        });
        var context = EngineContext.Create(paths, clock, log, graphics, audio, web, DeviceLanguage.FromEnvironment());
        // A scripted run drives the game's own file chooser and notices, never the desktop's dialogs.
        if (options.Script == null)
        {
            context.Native.FileChooser = new FileChooserChain(new PortalFileChooser(context.Native.Messages, log), new DesktopFileChooser(context.Native.Messages, log));
            context.Native.Notifier = new NotifySendNotifier(log);
        }
        GameStartup.Start(context, options.ContentServer, options.GameServer, options.ProfileServer);
        GoOfflineWithoutServer(web, log);
        // A move's save writes its files on a worker, so a frame does not wait for the disk.
        Jigsaw.Game.Puzzle.Saves.SaveQueue.Background = true;
        options.Play?.Open(quitOnFailure: true);
        Jigsaw.Game.Scenes.UIDemo.Request(options.Demo == CommandLineOptions.CrashDemo ? null : options.Demo);
        return new EngineHost(context);
    }

    /// <summary>The built-in server addresses are placeholders: with no server named the game makes no request
    /// at all, and says so once.</summary>
    private static void GoOfflineWithoutServer(WebClient web, Log log)
    {
        if (Jigsaw.Game.Content.Location.HasConfiguredServer)
            return;
        web.Offline = true;
        log.Info("No server is configured (--content-server, --game-server): running offline with the shipped and saved pictures.");
    }

    private static bool IsLoopback(string? url) =>
        url != null && Uri.TryCreate(url, UriKind.Absolute, out var uri) && WebClient.IsLoopbackHost(uri);
}
