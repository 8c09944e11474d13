namespace Jigsaw.Game.Media.Plugins;

/// <summary>One call made into the plugin layer, as the game made it (kept for tests and the log).</summary>
public sealed record NativePluginCall(string ClassName, string Method, object?[] Arguments);
