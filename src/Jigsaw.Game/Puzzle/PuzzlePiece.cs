using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// One piece of the running puzzle: its board cell, its container (board, tray, filter or overlay), its group, its
/// lock, its tweens and the ids of the neighbours not yet joined to its group. The controller makes one per cell
/// id while the picture is placed and disposes them all when the game scene is left. The drag handling of the
/// piece lives in further partial files of this class (<see cref="AttachDragAndSnap"/> and the hooks beside it).
/// </summary>
public sealed partial class PuzzlePiece : PuzzleElement, ISavablePiece
{
    public const int LOCK_PIECE_GROUP_COUNT = 6;

    /// <summary>The cell of every piece in the tray or parked by the filter.</summary>
    public static readonly Vector2 safePosition = new(-10000f, -10000f);

    private static readonly PieceTweenCurve AlphaCurve = new((0f, 0f), (0.35f, 0f), (0.4f, 1f));

    public PieceRotation pieceRotation;
    private readonly PuzzleStack puzzleStack;
    public bool onField;
    public bool isFiltered;
    public bool isMouseDown;
    public bool isTweenToSnapPosition;
    private bool containerChangeAvailable;
    private int[] _neighbors = Array.Empty<int>();
    private PiecesGroup? _group;
    private readonly PieceTween _tweenAlpha;
    private readonly PieceTween _twenColor;
    private readonly PieceTween _tweenPosition;
    public Vector2 snapTarget;
    public bool _picked;
    public bool locked;
    private Vector2 _coordinates;
    private readonly PuzzlePieceSprite _sprite;
    private bool _dragDisabled;
    private int _depth = -1;

    /// <summary>Makes piece <paramref name="id"/> under <paramref name="parent"/> (the tray container).</summary>
    /// <param name="containerNotLocked">True for a piece outside the game's piece limit: the filter parks it for
    /// good.</param>
    public PuzzlePiece(Puzzle puzzle, int id, Transform parent, bool containerNotLocked)
        : base(puzzle, id, parent)
    {
        snapTarget = Vector2.Zero;
        containerChangeAvailable = containerNotLocked;
        puzzleStack = puzzle.puzzleStack ?? throw new InvalidOperationException("The depth stack is made before any piece.");

        _tweenPosition = PieceTween.AddTo(_go, 0f);
        _tweenAlpha = PieceTween.AddTo(_go, 0.4f, ChangeAplha, AlphaCurve);
        _tweenAlpha.AddOnFinished(OnShadow);

        isMouseDown = false;
        setFitModeToScroller();

        _sprite = new PuzzlePieceSprite(id, _go.Transform, puzzle);
        _sprite.InitDelegates(() => ExactWidth, () => pieceRotation?.CurrentRotation ?? RotationDirection.NORMAL);
        _sprite.UpdateSpriteAnchors();

        _twenColor = PieceTween.AddTo(_sprite.getGo(), 0.05f, v => _sprite.SetPressAlpha(1f - 0.6f * v));

        _group = new PiecesGroup(id, puzzle, this);
        puzzleStack.addGroup(id, _group);

        pieceRotation = _go.AddComponent<PieceRotation>();
        pieceRotation.Init(this, _sprite);
        AttachDragAndSnap();

        setNeighbors();
        if (GameState.isStartedNewGame)
            putToScroller(true);
        var local = _go.Transform.LocalPosition;
        _go.Transform.LocalPosition = new Vector3(puzzle.TrayCellWidth * id, local.Y, local.Z);
        ApplyContainerLook();
    }

    public int id => _id;

    public int[] Neighbors => _neighbors;

    public int NeighborsLeft => _neighbors.Length;

    /// <summary>Outside the game's piece limit: the filter parks the piece and never returns it to the tray.</summary>
    public bool ContainerLocked
    {
        get => containerChangeAvailable;
        set => containerChangeAvailable = value;
    }

    public PuzzlePieceSprite Sprite => _sprite;

    /// <summary>The snap motion; the snap component drives it.</summary>
    public PieceTween PositionTween => _tweenPosition;

    public PieceTween AlphaTween => _tweenAlpha;

    public PieceTween ColorTween => _twenColor;

    /// <summary>Whether the piece may be dragged now (not locked, parked, turning with its group or finished).</summary>
    public bool IsDragEnabled => !_dragDisabled;

    /// <summary>The depth level last given by the stack; -1 before the first.</summary>
    public int DepthLevel => _depth;

    /// <summary>The piece's own depth: 3v + 3 for level v (the picture and the shadow lie just below it).</summary>
    public int WidgetDepth => _depth < 0 ? 6 : 3 * _depth + 3;

    public PiecesGroup getGroup() => _group!;

    public int getGroupID() => _group?.getID() ?? _id;

    public void setGroup(PiecesGroup group) => _group = group;

    public Vector2 getCoordinates() => _coordinates;

    public bool isBorderPiece()
    {
        int x = PuzzleGrid.X, n = x * PuzzleGrid.Y;
        return _id < x || _id >= n - x || _id % x == 0 || (_id + 1) % x == 0;
    }

    private void setNeighbors() => _neighbors = PuzzleGrid.getNeighbors(_id);

    public void removeNeighbor(int neighbor)
    {
        int index = Array.IndexOf(_neighbors, neighbor);
        if (index < 0)
            return;
        var rest = new int[_neighbors.Length - 1];
        Array.Copy(_neighbors, 0, rest, 0, index);
        Array.Copy(_neighbors, index + 1, rest, index, rest.Length - index);
        _neighbors = rest;
    }

    public void enableDrag() => SetDragDisabled(false);

    public void disableDrag() => SetDragDisabled(true);

    private void SetDragDisabled(bool disabled)
    {
        _dragDisabled = disabled;
        OnDragStateChanged(disabled);
    }

    /// <summary>Binds the drag handler's scrolling to the tray's scroll view when the piece is in the tray.</summary>
    public void UpdateScrollView() => BindScrollView();

    public void Dispose()
    {
        _tweenAlpha.ClearOnFinished();
        _tweenPosition.ClearOnFinished();
        _group?.Dispose();
        _group = null;
        pieceRotation.Dispose();
        DisposeDragAndSnap();
        _sprite.Dispose();
        _go.Destroy();
    }

    /// <summary>Adds the drag handler and the snap component to the piece object (the drag files of this class).</summary>
    partial void AttachDragAndSnap();

    partial void DisposeDragAndSnap();

    /// <summary>Mirrors the drag state into the drag handler.</summary>
    partial void OnDragStateChanged(bool disabled);

    partial void BindScrollView();

    /// <summary>Tells the drag handler the piece's new container (tray notice and drag restriction).</summary>
    partial void OnContainerChanged(int container);
}
