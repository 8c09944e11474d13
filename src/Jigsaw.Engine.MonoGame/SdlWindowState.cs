using System.Runtime.InteropServices;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// Asks SDL, which MonoGame's desktop window runs on, whether the window is minimised; MonoGame itself does not
/// say. Where the call is unavailable the window counts as shown.
/// </summary>
internal sealed class SdlWindowState
{
    private const uint WindowMinimized = 0x00000040;
    private bool _unavailable;

    public bool IsMinimised(IntPtr window)
    {
        if (_unavailable || window == IntPtr.Zero)
            return false;
        try
        {
            return (SDL_GetWindowFlags(window) & WindowMinimized) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    [DllImport("libSDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
    private static extern uint SDL_GetWindowFlags(IntPtr window);
}
