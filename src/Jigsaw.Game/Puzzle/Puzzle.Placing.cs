using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Puzzle.Cutting;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Puzzle;

/// <summary>From the end of cutting to the start of play: the atlases, the pieces made at most 11 a frame and
/// restored from the save, the tray shuffled, the restored groups rebuilt.</summary>
public partial class Puzzle
{
    private void FinishCutting()
    {
        hint?.SetTexture(TextureWizard.originalTexture);
        // The hint's size follows its picture: a preview already open takes the new proportions.
        if (hint != null)
            hint.IsInitializedHintSize = true;
        cutting = false;
        placing = true;
        placed = -1;
        CreateAtlases();
        Statistics.TrackGameStart(GameState.isStartedNewGame, ActiveAlias, GameState.GetGameFieldSize(-1), GameState.GetIndex(), GameState.GetRotation());
    }

    /// <summary>One atlas per segment texture, and a flash atlas over the same texture and the same records. The
    /// textures stay the cutter's: it alone releases them.</summary>
    private void CreateAtlases()
    {
        var segments = TextureWizard.mappedTextures;
        _pieceAtlas = new SpriteAtlas[segments.Length];
        _pieceAtlasForFlash = new SpriteAtlas[segments.Length];
        for (int i = 0; i < segments.Length; i++)
        {
            _pieceAtlas[i] = new SpriteAtlas("pieces " + i, segments[i]);
            _pieceAtlasForFlash[i] = _pieceAtlas[i].ShareRecords("pieces flash " + i);
        }
    }

    /// <summary>Makes the next piece; true once every piece exists (the call after the last one).</summary>
    private bool IncrementalPlacing()
    {
        placed++;
        if (placed >= piecesCount)
            return true;
        var state = _state!;
        bool available = puzzlePiecesLimiter?.IsAvailable(placed) ?? true;
        var piece = new PuzzlePiece(this, placed, containerScroller!, !available);
        puzzlePieces[placed] = piece;
        bool hasEntry = placed < state.pieces.Length;
        state.AddPiece(placed, piece);
        // A continued game whose save has no entry for this piece: it waits in the tray like a new one, not at
        // the cell (0, 0) of a piece that was never placed.
        if (!GameState.isStartedNewGame && !hasEntry)
            piece.putToScroller(true);
        if (GameState.isStartedNewGame)
            piece.pieceRotation.RotateRandom();
        if (placed == 0)
            PrepareScroller();
        return false;
    }

    private void PrepareScroller()
    {
        if (scrollerGrid == null)
            return;
        scrollerGrid.cellWidth = TrayPieceSize + TrayCellGap;
        scrollerGrid.cellHeight = TrayPieceSize;
        scrollerGrid.Reposition();
        scrollerGrid.RestrictWithinBounds();
    }

    /// <summary>The start of play runs over four frames, each a share of its work: the tray's shuffle and the
    /// restored groups, the save, the edges-only filter (which parks most of a new game's tray and saves again),
    /// then play itself. The filter does not look at the play flags, so setting it just before them leaves the
    /// game as setting it just after.</summary>
    private int _playStage;

    private void FinishPlacing()
    {
        switch (_playStage++)
        {
            case 0:
                shuffleMembers();
                collectGroups();
                return;
            case 1:
                Log("Initialized: " + TimeStamp());
                progress?.HideMe();
                SaveGameManager.UpdateAndSave();
                return;
            case 2:
                PiecesFilter._ToggleBorderFilterState?.Invoke(GameState.isStartedNewGame || _state!.filterEnabled);
                return;
        }
        placing = false;
        IsGamePlaying = true;
        RefitIfResizedBeforePlay();
        hint?.ChangeState(_state!.hintVisible);
        scrollerGrid?.ResetPosition();
        PushGameMenu();
        ShowPopUpOutAvailablePiecies(true);
        OnPlayStarted();
        OnGameStart?.Invoke();
    }

    /// <summary>Three or more tray pieces are put in a random order from the shared generator; one or two keep
    /// theirs. The tray grid then lays them out.</summary>
    public void shuffleMembers()
    {
        var tray = new List<PuzzlePiece>();
        foreach (var piece in puzzlePieces)
        {
            if (piece != null && piece.getGo().Transform.Parent == containerScroller)
                tray.Add(piece);
        }
        if (tray.Count > 2)
        {
            var random = GameRuntime.Context.Random;
            int n = tray.Count;
            for (int p = 0; p < n; p++)
            {
                int pick = random.Range(0, n - p);
                var t = tray[pick].getGo().Transform;
                t.SiblingIndex = p;
                t.LocalPosition = t.LocalPosition with { X = p * 50f };
                tray.RemoveAt(pick);
            }
        }
        UpdateScrollerGrid();
    }

    public void UpdateScrollerGrid()
    {
        scrollerGrid?.Reposition();
        scrollerGrid?.ResetPosition();
    }

    /// <summary>Rebuilds the groups of a restored board: locks what qualifies, joins matching neighbours, sorts
    /// the stack, and completes a board that already forms one group.</summary>
    private void collectGroups()
    {
        foreach (var piece in puzzlePieces)
        {
            if (piece is not { onField: true })
                continue;
            if (piece.IsLocked)
                piece.LockPiece();
            piece.getGroup().catchNeighbors(piece.getCoordinates() - PuzzleGrid.indexToCoordinates(piece.id));
        }
        zUpdate();
        finished();
    }

    /// <summary>The active set's alias for the statistics (the game state's when the catalogue has no such set).</summary>
    private static string ActiveAlias => Content.Content.GetActivePictureSet()?.Alias ?? GameState.PictureSetAlias;
}
