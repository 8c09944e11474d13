using Jigsaw.Engine.Services;
using Microsoft.Xna.Framework.Graphics;

namespace Jigsaw.Engine.MonoGame;

/// <summary>Opens the window and runs the engine loop in it until the game or the player closes it.</summary>
public static class WindowRunner
{
    /// <summary>Exit code when there is no display to open the window on.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>Runs the window; returns the process exit code. Without a display it prints one line to
    /// standard error and returns <see cref="NoDisplayExitCode"/>: before MonoGame is touched when no display is
    /// named, and before the first frame when the one named cannot be opened.</summary>
    public static int Run(WindowOptions options, EngineLoopFactory createLoop, Log log, IFrameObserver? observer = null)
    {
        if (DisplayCheck.MissingDisplayReason() is { } reason)
        {
            Console.Error.WriteLine(reason);
            return NoDisplayExitCode;
        }
        if (!File.Exists(options.FontPath))
        {
            Console.Error.WriteLine($"The font '{options.FontPath}' is missing; the shipped assets are incomplete.");
            return 1;
        }
        try
        {
            using var game = new WindowGame(options, createLoop, log, observer);
            if (DisplayCheck.InvisibleDriverReason(SdlNative.CurrentVideoDriver()) is { } invisible)
            {
                Console.Error.WriteLine(invisible);
                return NoDisplayExitCode;
            }
            game.Run();
            return game.ExitCode;
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            Console.Error.WriteLine($"The window could not open a graphics device: {e.Message}");
            return NoDisplayExitCode;
        }
    }
}
