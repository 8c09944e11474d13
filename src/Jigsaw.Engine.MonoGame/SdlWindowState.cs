namespace Jigsaw.Engine.MonoGame;

/// <summary>Asks SDL whether the window is minimised (MonoGame does not say); where SDL cannot be asked the
/// window counts as shown.</summary>
internal sealed class SdlWindowState
{
    private bool _unavailable;

    public bool IsMinimised(IntPtr window)
    {
        if (_unavailable || window == IntPtr.Zero)
            return false;
        try
        {
            return (SdlNative.SDL_GetWindowFlags(window) & SdlNative.WindowMinimized) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }
}
