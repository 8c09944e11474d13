using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The puzzle controller of the running game scene; <see cref="Instance"/> is null outside that scene.
/// The scene switcher disposes it when the game scene is left.
/// </summary>
public partial class Puzzle : Component
{
    private static Puzzle? _instance;

    static Puzzle()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    public static Puzzle? Instance => _instance;

    /// <summary>How many times the controller was disposed; a scene is left once, so this stays 0 or 1.</summary>
    public int DisposeCount { get; private set; }

    /// <summary>Releases what the game holds before the scene is left.</summary>
    public void Dispose()
    {
        DisposeCount++;
        OnDispose();
    }

    partial void OnDispose();

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
