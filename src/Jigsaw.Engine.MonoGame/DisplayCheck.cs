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

    private static bool HasValue(string variable) => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(variable));
}
