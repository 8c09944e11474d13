using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Tests.Puzzle.Board;

namespace Jigsaw.Game.Tests.Puzzle.Play;

/// <summary>
/// A game scene in the headless host played with the mouse: drags from a piece's place on the screen to a cell
/// of the board or a point of the tray, injected as pointer events.
/// </summary>
public sealed class PlayBoard : IDisposable
{
    /// <param name="beforePlay">Runs on the started run before the game scene loads (servers to talk to, say).</param>
    public PlayBoard(int mode = 0, bool rotation = false, Action? beforePlay = null)
    {
        Scene = new BoardScene();
        beforePlay?.Invoke();
        Scene.Play(mode: mode, rotation: rotation);
        Scene.Host.Step();
    }

    public BoardScene Scene { get; }

    public Engine.Hosting.HeadlessHost Host => Scene.Host;

    public Jigsaw.Game.Puzzle.Puzzle Puzzle => Scene.Puzzle;

    /// <summary>The piece; one in the tray is first moved to the tray's first cell, where it shows.</summary>
    public PuzzlePiece Piece(int id)
    {
        var piece = Scene.Piece(id);
        if (piece.CurrentContainer == PuzzlePiece.ContainerScroller && Puzzle.scrollerGrid is { } strip)
        {
            piece.getGo().Transform.SiblingIndex = 0;
            strip.ResetPosition();
        }
        return piece;
    }

    /// <summary>Puts the pieces on the board at their home cells moved by <paramref name="offset"/> and joins them
    /// (a join is one pass, so it runs until nothing more joins).</summary>
    public PiecesGroup JoinOnBoard(Vector2 offset, params int[] ids)
    {
        foreach (int id in ids)
            Scene.PlaceOnBoard(id, PuzzleGrid.indexToCoordinates(id) + offset);
        var group = Scene.Piece(ids[0]).getGroup();
        for (int size = 0; size != group.getGroupSize();)
        {
            size = group.getGroupSize();
            group.catchNeighbors(offset);
        }
        Puzzle.zUpdate();
        return group;
    }

    public static Camera MainCamera => ServiceLocator.sharedInstance!.MainCamera!;

    public static Camera BoardCamera => ServiceLocator.sharedInstance!.GameCamera!;

    /// <summary>Where the piece is on the screen (through the camera that draws its container).</summary>
    public static Vector2 ScreenOf(PuzzlePiece piece)
    {
        var camera = piece.CurrentContainer == PuzzlePiece.ContainerScroller ? MainCamera : BoardCamera;
        return camera.WorldToScreenPoint(piece.getGo().Transform.Position);
    }

    public static Vector2 ScreenOfCell(Vector2 cell) => BoardCamera.WorldToScreenPoint(new Vector3(PuzzleGrid.coordinatesToPosition(cell), 0f));

    public static Vector2 ScreenOfCell(int x, int y) => ScreenOfCell(new Vector2(x, y));

    /// <summary>Presses on <paramref name="from"/>, lifts with a move straight up (a tray piece needs a steep
    /// start) and moves to <paramref name="to"/>, without letting go.</summary>
    public void Lift(Vector2 from, Vector2 to)
    {
        Host.PointerDown(from);
        Host.Step();
        Host.PointerMove(from - new Vector2(0, 30));
        Host.Step();
        Host.PointerMove(to);
        Host.Step();
    }

    public void LetGo(Vector2 at)
    {
        Host.PointerUp(at);
        Host.Step();
    }

    /// <summary>A whole drag, then frames for the snap to end.</summary>
    public void Drag(Vector2 from, Vector2 to, int settleFrames = 40)
    {
        Lift(from, to);
        LetGo(to);
        Host.Step(settleFrames);
    }

    public void DragPieceTo(PuzzlePiece piece, int x, int y) => Drag(ScreenOf(piece), ScreenOfCell(x, y));

    public void Dispose() => Scene.Dispose();
}
