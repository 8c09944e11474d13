using System.Numerics;
using Jigsaw.Bench.Saves;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

/// <summary>A fresh run over a temp data folder, with the log captured and set A, picture 3, mode 4 chosen.</summary>
public abstract class SavesTestBase : IDisposable
{
    protected SavesTestBase()
    {
        Root = Path.Combine(Path.GetTempPath(), "jigsaw-saves-" + Guid.NewGuid().ToString("N"));
        SaveBoard.StartRuntime(DataDir);
        Log = new LogCapture(GameRuntime.Log);
        GameState.PictureSetAlias = "A";
        GameState.SetIndex(3);
        GameState.Mode = 4;
    }

    protected string Root { get; }

    protected string DataDir => Path.Combine(Root, "data");

    protected string SavesDir => Path.Combine(DataDir, "Saves");

    protected LogCapture Log { get; }

    protected string SavePath(string name) => Path.Combine(SavesDir, name + ".save_v2");

    protected void WriteFile(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Pieces for every entry of the state, handed over as the board does.</summary>
    protected static FakeSavablePiece[] HandOverPieces(PuzzleState state, int count)
    {
        var pieces = new FakeSavablePiece[count];
        for (int i = 0; i < count; i++)
        {
            pieces[i] = new FakeSavablePiece(i);
            state.AddPiece(i, pieces[i]);
        }
        return pieces;
    }

    /// <summary>A new game of the chosen picture, saved, its pieces handed over and saved again.</summary>
    protected static FakeSavablePiece[] StartGame()
    {
        var state = SaveGameManager.GetState();
        state.ResetSeed();
        SaveGameManager.Save();
        var pieces = HandOverPieces(state, GameState.GetGameFieldSize(-1).PieceCount);
        SaveGameManager.UpdateAndSave();
        return pieces;
    }

    /// <summary>Every piece in its cell in one group, the game completed and saved.</summary>
    protected static void CompleteGame(FakeSavablePiece[] pieces)
    {
        foreach (var piece in pieces)
        {
            piece.putToContainer(0, true);
            piece.Coordinates = new Vector2(piece.id % 12, piece.id / 12);
            piece.GroupMemberCount = pieces.Length;
        }
        SaveGameManager.State!.completed = true;
        SaveGameManager.UpdateAndSave();
    }

    public void Dispose()
    {
        Log.Dispose();
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
        GC.SuppressFinalize(this);
    }
}
