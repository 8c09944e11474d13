using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// Watches the window's frames from outside the engine: the executable uses it to stop after a number of
/// frames, replay a test script and save screenshots. Frames count from 1, one per engine frame.
/// </summary>
public interface IFrameObserver
{
    /// <summary>Called after the devices were read and before the engine runs frame <paramref name="frame"/>;
    /// may change or add to the input.</summary>
    void BeforeFrame(int frame, FrameInput input);

    /// <summary>Called once the latest frame (<paramref name="frame"/>) has been drawn; the graphics can capture
    /// it. Several engine frames may run between two draws when drawing falls behind. Returns false to close
    /// the window.</summary>
    bool AfterRender(int frame, IGraphicsBackend graphics);

    /// <summary>Called once when the window is about to close, for whatever reason (the game quit, the observer
    /// or the player closed it); the graphics can still capture the last frame drawn, <paramref name="frame"/>.</summary>
    void Closing(int frame, IGraphicsBackend graphics);

    /// <summary>Called once frame <paramref name="frame"/> has been run and drawn (or run and skipped), with the
    /// main thread's CPU and wall milliseconds spent on it.</summary>
    void FrameTimed(int frame, double cpuMs, double wallMs)
    {
    }
}
