namespace Jigsaw.Engine.MonoGame;

/// <summary>Marks the window back-end assembly.</summary>
public static class BackendAssembly
{
}
