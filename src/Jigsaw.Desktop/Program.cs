using Jigsaw.Desktop.BackendCheck;
using Jigsaw.Desktop.Scripting;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.MonoGame;
using Jigsaw.Engine.Services;

namespace Jigsaw.Desktop;

/// <summary>The executable: reads the command line, then opens the window on the engine loop.</summary>
public static class Program
{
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
        var paths = StoragePaths.ForDesktop(assets, options.DataDir);
        var window = new WindowOptions(Path.Combine(paths.ResourcesPath, "Fonts", "DejaVuSans.ttf"));
        return WindowRunner.Run(window, (graphics, audio) => CreateLoop(options, paths, graphics, audio), log, new RunObserver(options, script, log));
    }

    /// <summary>The loop the window runs. Until the game's own loop is wired in here, every run shows the
    /// check scene; "--backend-check" keeps showing it afterwards.</summary>
    private static IEngineLoop CreateLoop(CommandLineOptions options, StoragePaths paths, IGraphicsBackend graphics, IAudioBackend audio)
    {
        return new BackendCheckLoop(graphics, audio);
    }
}
