using Jigsaw.Engine;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game;

/// <summary>
/// The run-wide state of the game. The game's static managers (settings, game state, catalogue, saves…) reach
/// the host's services through <see cref="Context"/>, and each registers how its statics return to a fresh run.
/// <see cref="Start"/> is the one way to begin a run: the desktop executable calls it once, each test calls it
/// with its own context, which resets every registered static first.
/// </summary>
public static class GameRuntime
{
    private static readonly List<Action> Resets = new();
    private static EngineContext? _context;

    public static EngineContext Context =>
        _context ?? throw new InvalidOperationException("The game runtime has not been started (GameRuntime.Start).");

    public static bool IsStarted => _context != null;

    public static Log Log => Context.Log;

    /// <summary>Resets every registered static and makes <paramref name="context"/> the run's services.</summary>
    public static void Start(EngineContext context)
    {
        _context = null;
        foreach (var reset in Resets.ToArray())
            reset();
        _context = context;
    }

    /// <summary>Registers how a class returns its statics to a fresh run. Call it from the class's static
    /// constructor: a class never touched has nothing to reset.</summary>
    public static void RegisterReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }
}
