using System.Runtime.InteropServices;

namespace Jigsaw.Engine.MonoGame;

/// <summary>The few calls into SDL, which MonoGame's desktop window runs on, for what MonoGame does not say.</summary>
internal static class SdlNative
{
    private const string Library = "libSDL2-2.0.so.0";

    public const uint WindowMinimized = 0x00000040;

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern uint SDL_GetWindowFlags(IntPtr window);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr SDL_GetCurrentVideoDriver();

    /// <summary>The video driver SDL opened ("x11", "wayland", "offscreen"…), or null where SDL cannot be asked.</summary>
    public static string? CurrentVideoDriver()
    {
        try
        {
            return Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver());
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
