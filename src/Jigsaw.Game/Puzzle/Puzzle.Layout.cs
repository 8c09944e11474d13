using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Puzzle;

/// <summary>The board's fit to the window: the cut's detail for the largest window, and a new layout of the grid
/// and the pieces when the window changes size.</summary>
public partial class Puzzle
{
    /// <summary>The board panel's size in UI units for a screen of the given pixels (the scene's layout); none:
    /// the panel keeps its present size in units.</summary>
    public Func<int, int, Vector2>? boardPanelUnitsAt;

    /// <summary>The window changed size before play began; the grid is fitted again at its start.</summary>
    private bool _refitAtStart;

    /// <summary>The tray edge of this game in UI units (see <see cref="CutResolution.TrayEdge"/>).</summary>
    public float TrayPieceSize { get; private set; } = PuzzleElement.presetPieceSizeWhenOnScroller;

    /// <summary>The largest window of this display: its size, or the window's where that is larger.</summary>
    public (int Width, int Height) LargestScreen()
    {
        var screen = Context.Screen;
        var (width, height) = screen.DisplaySize;
        return (Math.Max(width, screen.Width), Math.Max(height, screen.Height));
    }

    private int MinCutPiecePixels(GameFieldSize size)
    {
        var (width, height) = LargestScreen();
        float pixelsPerUnit = height / uiUnitsHeight;
        var panel = boardPanelUnitsAt?.Invoke(width, height) ?? CurrentPanelUnits();
        int cell = (int)MathF.Min(panel.X * pixelsPerUnit / size.Xcount, panel.Y * pixelsPerUnit / size.Ycount);
        float zoom = GameFieldScaler.ZoomsBoard(GameState.Mode) ? GameFieldScaler.MaxZoom : 1f;
        int tray = (int)MathF.Ceiling(PuzzleElement.presetPieceSizeWhenOnScroller * pixelsPerUnit);
        return CutResolution.MinCutPiecePixels(size.Xcount, size.Ycount, cell, zoom, tray);
    }

    private Vector2 CurrentPanelUnits()
    {
        var c = GetCorners();
        float unitsPerWorld = uiUnitsHeight / 2f;
        return (c[2] - c[0]) * unitsPerWorld;
    }

    /// <summary>
    /// The window changed size and the scene has laid its panel out again: once the grid exists, it is fitted to
    /// the panel's new corners, every piece takes the new board edge, board pieces move to their cells and the
    /// hint covers the grid again. Until play begins the pieces are still being made from the grid, so the new
    /// fit waits for the start of play.
    /// </summary>
    public void OnScreenResized()
    {
        foreach (var piece in puzzlePieces)
        {
            if (piece?.CurrentContainer == PuzzlePiece.ContainerScroller)
                piece.ApplyContainerLook();
        }
        if (PuzzleGrid.X <= 0 || !IsGamePlaying)
        {
            _refitAtStart = PuzzleGrid.X > 0;
            return;
        }
        RefitBoard();
    }

    private void RefitBoard()
    {
        var corners = GetCorners();
        PuzzleGrid.SetCamera((mainCamera ?? ServiceLocator.sharedInstance?.MainCamera)?.OrthographicSize ?? 1f, Math.Max(1, Context.Screen.Height));
        PuzzleGrid.Refit(corners);
        ResizeableFieldBehaviour._ResizeField?.Invoke(corners);
        foreach (var piece in puzzlePieces)
        {
            if (piece == null)
                continue;
            piece.RefreshFieldSize(piece.onField);
            if (piece.CurrentContainer == PuzzlePiece.ContainerField && !piece.isTweenToSnapPosition)
                piece.applyCoordinateChange();
        }
        hint?.FitToGrid();
    }

    /// <summary>A resize during the cut or the making of the pieces is applied once play begins.</summary>
    private void RefitIfResizedBeforePlay()
    {
        if (!_refitAtStart)
            return;
        _refitAtStart = false;
        RefitBoard();
    }
}
