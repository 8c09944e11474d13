using Jigsaw.Desktop.BackendCheck;
using Jigsaw.Desktop.Scripting;
using Jigsaw.Desktop.ScrollCheck;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.MonoGame;
using Jigsaw.Engine;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Game;

namespace Jigsaw.Desktop;

/// <summary>The executable: reads the command line, then opens the window on the engine loop.</summary>
public static class Program
{
    public const string WindowTitle = "Vorrel Jigsaw Puzzles";

    public static int Main(string[] args)
    {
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
        string fonts = Path.Combine(paths.ResourcesPath, "Fonts");
        var window = new WindowOptions(Path.Combine(fonts, "DejaVuSans.ttf"), WindowTitle)
        {
            Faces = new Dictionary<FontFace, string>
            {
                [FontFace.Rounded] = Path.Combine(fonts, "Nunito-Bold.ttf"),
                [FontFace.RoundedHeavy] = Path.Combine(fonts, "Nunito-ExtraBold.ttf"),
            },
            Fallbacks = [Path.Combine(fonts, "Lucide.ttf")],
        };
        return WindowRunner.Run(window, (graphics, audio) => CreateLoop(options, paths, log, graphics, audio), log, new RunObserver(options, script, log));
    }

    /// <summary>The loop the window runs: the game, or with "--backend-check" or "--scroll-check" a check scene.</summary>
    private static IEngineLoop CreateLoop(CommandLineOptions options, StoragePaths paths, Log log, IGraphicsBackend graphics, IAudioBackend audio)
    {
        if (options.BackendCheck)
            return new BackendCheckLoop(graphics, audio);
        var clock = new SystemClock();
        if (options.ScrollCheck)
            return ScrollCheckScene.Start(EngineContext.Create(paths, clock, log, graphics, audio, deviceLanguage: DeviceLanguage.FromEnvironment()));
        var web = new WebClient(log, new WebClientOptions
        {
            PlainHttpOnlyToLoopback = true,
            // Against a stand-in on this machine the game counts as online even with no network.
            Reachability = IsLoopback(options.ContentServer) ? new FixedReachability(NetworkReachability.LocalNetwork) : null,
        });
        var context = EngineContext.Create(paths, clock, log, graphics, audio, web, DeviceLanguage.FromEnvironment());
        GameStartup.Start(context, options.ContentServer, options.GameServer);
        options.Play?.Open();
        Jigsaw.Game.Scenes.UIDemo.Request(options.Demo);
        return new EngineHost(context);
    }

    private static bool IsLoopback(string? url) =>
        url != null && Uri.TryCreate(url, UriKind.Absolute, out var uri) && WebClient.IsLoopbackHost(uri);
}
