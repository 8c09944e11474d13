using System.Runtime.InteropServices;

namespace Jigsaw.Game.Online;

/// <summary>The platform and model the device reports to the game server: the operating system's family and its
/// description with the processor architecture.</summary>
internal static class DeviceDescription
{
    public static string Platform =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Desktop";

    public static string Model => RuntimeInformation.OSDescription + " " + RuntimeInformation.OSArchitecture;
}
