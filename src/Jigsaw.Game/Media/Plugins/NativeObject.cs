namespace Jigsaw.Game.Media.Plugins;

/// <summary>A plugin object made with constructor arguments; its methods get those arguments first. Dispose
/// releases it (the wrappers release every object they make, also when the call fails).</summary>
public sealed class NativeObject : IDisposable
{
    private readonly object?[] _constructorArguments;

    public NativeObject(string className, params object?[] constructorArguments)
    {
        ClassName = className;
        _constructorArguments = constructorArguments;
    }

    public string ClassName { get; }

    public bool Released { get; private set; }

    public object? Call(string method, params object?[] args) =>
        NativePlugins.CallStatic(ClassName, method, _constructorArguments.Concat(args).ToArray());

    public void Dispose() => Released = true;
}
