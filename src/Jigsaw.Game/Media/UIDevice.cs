using System.Runtime.InteropServices;

namespace Jigsaw.Game.Media;

/// <summary>The device's model as the system reports it; on the desktop, the operating system's name and version.</summary>
public static class UIDevice
{
    public static string ModelName => RuntimeInformation.OSDescription.Trim();
}
