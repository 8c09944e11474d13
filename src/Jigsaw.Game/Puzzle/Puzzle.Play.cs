using System.Numerics;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Puzzle;

/// <summary>During play: the stack refresh, the finish test, the magnet and the return of loose pieces.</summary>
public partial class Puzzle
{
    public void zUpdate()
    {
        if (puzzleStack == null)
            return;
        puzzleStack.updateGroupsList();
        puzzleStack.sortGroupsBySize();
        puzzleStack.updateIndexStack();
        puzzleStack.rearrangePieces();
    }

    public PuzzlePiece[] getPieces(IReadOnlyList<int> ids)
    {
        var result = new PuzzlePiece[ids.Count];
        for (int i = 0; i < ids.Count; i++)
            result[i] = puzzlePieces[ids[i]]!;
        return result;
    }

    public bool getPiecesLockedStatus(IReadOnlyList<int> ids)
    {
        foreach (int id in ids)
        {
            if (puzzlePieces[id] is { locked: true })
                return true;
        }
        return false;
    }

    public bool isAnyPieceRotating => PieceRotation.IsRotationEnabled && puzzlePieces.Any(p => p?.pieceRotation.IsRotating == true);

    public bool isMagnetUseOnAnyPiece => PieceRotation.IsRotationEnabled && puzzlePieces.Any(p => p?.isTweenToSnapPosition == true);

    /// <summary>The finish test: true when this call completed the game (one live group left); at most once.</summary>
    public bool finished()
    {
        if (IsGameFinished || puzzleStack == null || puzzleStack.ActiveGroupsCount != 1)
            return false;
        preview?.CloseButtonPreview();
        OnGameFinishing();
        IsGameFinished = true;
        arrangeCompletedPieces();
        OnPlaySound(GameSound.Congratulations);
        if (_state != null)
        {
            _state.completed = true;
            _state.rotation = GameState.GetRotation();
        }
        SaveGameManager.UpdateAndSave();
        Log("puzzle finished " + GameState.Mode);
        Statistics.TrackGameComplete(GameState.PictureSetAlias, GameState.Mode, GameState.GetIndex(), GameState.GetRotation());
        OnGameFinished();
        return true;
    }

    /// <summary>Every piece unturned, on its home cell and no longer draggable.</summary>
    private void arrangeCompletedPieces()
    {
        foreach (var piece in puzzlePieces)
        {
            if (piece == null)
                continue;
            piece.pieceRotation.RotateToNormal();
            piece.setCoordinates(piece.id);
            piece.disableDrag();
        }
    }

    /// <summary>
    /// Places one loose piece beside a matching board piece: true when one was placed, false (nothing changed)
    /// when no board piece has a loose neighbour or a piece is turning. A piece next to several board pieces is
    /// likelier to be drawn.
    /// </summary>
    public bool UseMagnet()
    {
        var candidates = new List<PuzzlePiece>();
        foreach (var piece in puzzlePieces)
        {
            if (piece is not { onField: true })
                continue;
            foreach (int id in piece.Neighbors)
            {
                if (puzzlePieces[id] is { onField: false, isFiltered: false } loose)
                    candidates.Add(loose);
            }
        }
        if (candidates.Count == 0 || isAnyPieceRotating)
            return false;
        var p = candidates[GameRuntime.Context.Random.Range(0, candidates.Count)];
        PuzzlePiece? anchor = null;
        foreach (int id in p.Neighbors)
        {
            if (puzzlePieces[id] is { onField: true } onBoard)
                anchor = onBoard;
        }
        if (anchor == null)
            return false;
        p.setCoordinates(new Vector2(-1f, -1f));
        p.putToField(true);
        int r = (int)anchor.pieceRotation.CurrentRotation;
        var offset = PuzzleGrid.RotateCoordinates(-r, PuzzleGrid.indexToCoordinates(anchor.id) - PuzzleGrid.indexToCoordinates(p.id));
        var target = anchor.getCoordinates() - new Vector2(MathF.Round(offset.X), MathF.Round(offset.Y));
        p.SnapToCell(target);
        OnPlaySound(GameSound.Magnet);
        if (p.pieceRotation.CurrentRotation != anchor.pieceRotation.CurrentRotation)
        {
            p.pieceRotation.RotateBySaveGame(anchor.pieceRotation.CurrentRotation);
            p.pieceRotation.PlayRotationTween();
        }
        p.getGroup().catchNeighbors(p.getCoordinates() - PuzzleGrid.indexToCoordinates(p.id));
        PiecesFilter.CheckAndUpdateFilterState();
        UpdateScrollerGrid();
        ShowPopUpOutAvailablePiecies(false);
        return true;
    }

    /// <summary>Every piece that is not parked and is off the board or alone on it goes back to the tray; groups of
    /// two or more stay.</summary>
    public void FindPieces()
    {
        foreach (var piece in puzzlePieces)
        {
            if (piece == null || piece.isFiltered)
                continue;
            if (!piece.onField || piece.getGroup().getGroupSize() < 2)
                piece.putToScroller(true);
        }
        UpdateScrollerGrid();
        SaveGameManager.UpdateAndSave();
    }
}
