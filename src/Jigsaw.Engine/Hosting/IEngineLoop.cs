namespace Jigsaw.Engine.Hosting;

/// <summary>
/// The engine's frame loop as a window back end drives it: once per display frame the back end fills a
/// <see cref="FrameInput"/>, calls <see cref="RunFrame"/>, then renders <see cref="DrawList"/>.
/// </summary>
public interface IEngineLoop
{
    /// <summary>Runs one frame: input, UI events, per-frame callbacks, routines, late callbacks, end-of-frame
    /// routines, then fills <see cref="DrawList"/>.</summary>
    void RunFrame(FrameInput input, TimeSpan elapsed);

    DrawList DrawList { get; }

    /// <summary>Frames a second the game asks for (0 or less: as fast as the display allows).</summary>
    int TargetFrameRate { get; }

    bool VSync { get; }

    /// <summary>The game asked to quit.</summary>
    bool WantsQuit { get; }

    /// <summary>The process exit code the game asks for when it has quit.</summary>
    int ExitCode => 0;
}
