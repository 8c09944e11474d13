namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// Decides before any window exists whether there is a display to open it on. SDL does not fail without one:
/// it quietly falls back to an off-screen driver and the game would run unseen, so the host refuses instead.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be shown, or null when a display is there.</summary>
    public static string? MissingDisplayReason()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (HasValue("DISPLAY") || HasValue("WAYLAND_DISPLAY"))
            return null;
        return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set (run inside a desktop session, or use ./run.sh, which starts Xvfb).";
    }

    /// <summary>Why the window SDL opened cannot be seen, or null when it can: SDL falls back to its off-screen
    /// drivers when the display named cannot be opened. Choosing such a driver on purpose (SDL_VIDEODRIVER) is
    /// respected.</summary>
    internal static string? InvisibleDriverReason(string? driver)
    {
        if (driver is not ("offscreen" or "dummy"))
            return null;
        if (string.Equals(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"), driver, StringComparison.OrdinalIgnoreCase))
            return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "";
        return $"No display: '{display}' could not be opened, and the window would only run unseen (SDL's '{driver}' driver).";
    }

    private static bool HasValue(string variable) => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(variable));
}
