namespace Jigsaw.Game.Media;

/// <summary>Whether the display is a high-density one; never, as on the phone build. Nothing asks.</summary>
public static class DeviceDisplay
{
    public static bool isDisplayRetina => false;
}
