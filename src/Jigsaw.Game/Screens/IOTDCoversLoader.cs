namespace Jigsaw.Game.Screens;

/// <summary>The month covers of the image-of-the-day screen. Minimal until its own screen is built: nothing is
/// loaded, so nothing is released.</summary>
public static class IOTDCoversLoader
{
    public static void Dispose()
    {
    }
}
