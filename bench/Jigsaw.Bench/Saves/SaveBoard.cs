using System.Numerics;
using Jigsaw.Engine;
using Jigsaw.Engine.Services;
using Jigsaw.Game;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Bench.Saves;

/// <summary>
/// A game of the saves without a scene: the runtime over a data folder, the current game's state with one
/// fake piece per cell, and random moves that are saved the way the board saves them.
/// </summary>
public sealed class SaveBoard
{
    public const string Alias = "Bench";
    public const int LargestMode = 8;

    private readonly Random _random;

    private SaveBoard(int seed)
    {
        _random = new Random(seed);
    }

    public FakeSavablePiece[] Pieces { get; private set; } = Array.Empty<FakeSavablePiece>();

    public PuzzleState State { get; private set; } = new();

    public GameFieldSize Size => GameState.GetGameFieldSize(-1);

    /// <summary>Starts a run over <paramref name="dataDir"/> and opens the game of mode 8 (23 × 14), with rotation.</summary>
    public static SaveBoard Open(string dataDir, int seed, Log? log = null)
    {
        StartRuntime(dataDir, log);
        GameState.PictureSetAlias = Alias;
        GameState.SetIndex(0);
        GameState.Mode = LargestMode;
        GameState.SetRotation(true);
        var board = new SaveBoard(seed);
        board.StartGame();
        return board;
    }

    public static void StartRuntime(string dataDir, Log? log = null)
    {
        var paths = new StoragePaths(dataDir, Path.Combine(dataDir, "cache"), Path.Combine(dataDir, "streaming"), Path.Combine(dataDir, "resources"));
        GameRuntime.Start(EngineContext.Create(paths, new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)), log));
    }

    /// <summary>Loads the current game's state, or starts it anew as the menu does for a new game (a completed
    /// one always starts anew), and hands it its pieces.</summary>
    public void StartGame(bool newGame = false)
    {
        State = newGame ? SaveGameManager.Reset(GameState.GetRotation()) : SaveGameManager.GetState();
        if (State.completed)
            State = SaveGameManager.Reset(GameState.GetRotation());
        State.ResetSeed();
        SaveGameManager.Save();
        int count = Size.PieceCount;
        Pieces = new FakeSavablePiece[count];
        for (int i = 0; i < count; i++)
        {
            Pieces[i] = new FakeSavablePiece(i);
            State.AddPiece(i, Pieces[i]);
        }
        SaveGameManager.UpdateAndSave();
    }

    /// <summary>Drops a random piece on a random cell (its home cell half of the time) and saves.</summary>
    public void MoveAndSave()
    {
        var piece = Pieces[_random.Next(Pieces.Length)];
        int x = Size.Xcount;
        int cell = _random.Next(2) == 0 ? piece.id : _random.Next(Pieces.Length);
        piece.putToContainer(0, true);
        piece.Coordinates = new Vector2(cell % x, cell / x);
        piece.GroupMemberCount = cell == piece.id ? 2 : 1;
        piece.CurrentRotation = 90 * _random.Next(4);
        SaveGameManager.UpdateAndSave();
    }

    /// <summary>Finishes the game: every piece home and unturned, the completed state saved, the progress recorded.</summary>
    public void Complete()
    {
        int x = Size.Xcount;
        foreach (var piece in Pieces)
        {
            piece.putToContainer(0, true);
            piece.Coordinates = new Vector2(piece.id % x, piece.id / x);
            piece.CurrentRotation = 0;
            piece.GroupMemberCount = Pieces.Length;
        }
        State.completed = true;
        State.rotation = GameState.GetRotation();
        SaveGameManager.UpdateAndSave();
        GameProgressState.Load().AddProgress(Alias, GameState.GetIndex(), GameState.Mode, GameState.GetRotation());
    }
}
