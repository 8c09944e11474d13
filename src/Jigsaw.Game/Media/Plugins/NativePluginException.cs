namespace Jigsaw.Game.Media.Plugins;

/// <summary>A plugin call that has no plugin behind it on this platform, or whose plugin failed.</summary>
public sealed class NativePluginException : Exception
{
    public NativePluginException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
