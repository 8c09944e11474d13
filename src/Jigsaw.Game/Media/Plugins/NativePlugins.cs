namespace Jigsaw.Game.Media.Plugins;

/// <summary>
/// The plugin layer the wrappers call, by the plugin's class name and method name with the arguments in the
/// plugins' order, as on the phone. On the desktop each method is a small stand-in (<see cref="DesktopPlugins"/>)
/// registered here at the start of every run; a call with no method behind it fails with
/// <see cref="NativePluginException"/>, as a missing plugin would. Every call is kept in <see cref="Calls"/>.
/// </summary>
public static class NativePlugins
{
    private static readonly Dictionary<(string, string), Func<object?[], object?>> Methods = new();
    private static readonly List<NativePluginCall> calls = new();

    static NativePlugins()
    {
        GameRuntime.RegisterReset(() =>
        {
            Methods.Clear();
            calls.Clear();
            DesktopPlugins.RegisterAll();
        });
        DesktopPlugins.RegisterAll();
    }

    public static IReadOnlyList<NativePluginCall> Calls => calls;

    public static void Register(string className, string method, Func<object?[], object?> body) => Methods[(className, method)] = body;

    public static object? CallStatic(string className, string method, params object?[] args)
    {
        calls.Add(new NativePluginCall(className, method, args));
        if (!Methods.TryGetValue((className, method), out var body))
            throw new NativePluginException($"No plugin method {className}.{method} on this platform.");
        return body(args);
    }

    public static T CallStatic<T>(string className, string method, params object?[] args) =>
        CallStatic(className, method, args) is T result ? result : throw new NativePluginException($"{className}.{method} gave no {typeof(T).Name}.");
}
