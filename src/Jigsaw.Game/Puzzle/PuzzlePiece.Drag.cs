using System.Numerics;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.DragDrop;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Puzzle;

/// <summary>Pick-up, move and release of a piece by its drag handler. A drag always carries the whole group; a
/// released group lands on the board cell nearest the dragged piece, unless a single piece from the tray is let
/// go over the tray.</summary>
public sealed partial class PuzzlePiece
{
    private Draggable draggable = null!;
    private EasedSnap _easedSnap = null!;

    public Draggable Draggable => draggable;

    public EasedSnap getEasedSnap() => _easedSnap;

    public bool IsPicked => _picked;

    partial void AttachDragAndSnap()
    {
        var widget = _go.AddComponent<UIWidget>();
        widget.SetSize(Math.Max(1, Width), Math.Max(1, Height));
        _go.AddComponent<BoxCollider2D>();
        draggable = _go.AddComponent<Draggable>();
        draggable.Init(this);
        _easedSnap = _go.AddComponent<EasedSnap>();
        _easedSnap.piece = this;
    }

    partial void DisposeDragAndSnap()
    {
        draggable?.Dispose();
        if (_easedSnap != null)
            _easedSnap.piece = null;
    }

    partial void OnDragStateChanged(bool disabled)
    {
        if (draggable == null)
            return;
        if (disabled)
            draggable.disableDrag();
        else
            draggable.enableDrag();
    }

    partial void BindScrollView() => draggable?.UpdateScrollView();

    partial void OnContainerChanged(int container)
    {
        if (draggable == null)
            return;
        bool tray = container == ContainerScroller;
        draggable.PuttedToScroller(tray);
        draggable.SyncWidget();
        draggable.UpdateDraggableRestrictions(tray ? DragRestriction.Vertical : DragRestriction.None);
    }

    /// <summary>Lifts the piece and then its group (nothing when it is lifted already).</summary>
    public void pickUpAt(Vector3 pointer)
    {
        if (_picked)
            return;
        pickUpPieceAt(pointer, false);
        getGroup().pickUpAt(pointer);
    }

    /// <summary>
    /// Lifts this piece into the overlay, remembering its offset to the pointer. A snap still running from the
    /// last drop stops where it is: its cell is already recorded, and its end must not place or save the piece
    /// while it is being dragged.
    /// </summary>
    public void pickUpPieceAt(Vector3 pointer, bool isPickedByGroup)
    {
        if (_picked)
            return;
        if (_tweenPosition.IsPlaying)
            _tweenPosition.Stop();
        isTweenToSnapPosition = false;
        // The toolkit has no drag root here, so the dragged piece goes to the overlay like its group.
        putToOverlay(true);
        draggable.offset = _go.Transform.Position - pointer;
        _picked = true;
    }

    /// <summary>Moves the piece and its group with the pointer while it is lifted.</summary>
    public void moveTo(Vector3 pointer)
    {
        if (!_picked)
            return;
        getGroup().dragTo(pointer);
    }

    /// <summary>The pointer through the main camera plus the drag offset: where a tray piece would be let go.</summary>
    public Vector3 getTempPointerPosition()
    {
        var camera = ServiceLocator.sharedInstance?.MainCamera;
        var world = camera is { } c && c ? c.ScreenToWorldPoint(Draggable.ScreenPointer(_go.Context)) : Vector3.Zero;
        return world with { Z = 0f } + draggable.offset;
    }

    /// <summary>Whether a world point lies on the tray's visible area, bounds included.</summary>
    public bool isOnScroller(Vector3 point) =>
        puzzle.scrollMask is { } mask && point.X >= mask.X && point.X <= mask.XMax && point.Y >= mask.Y && point.Y <= mask.YMax;

    /// <summary>The drop: back into the tray, or onto the board cell nearest the piece with its group around it,
    /// joining what now fits. Nothing unless the piece is lifted.</summary>
    public void releaseAt(Vector3 pointer, bool parentScroll)
    {
        if (!_picked)
            return;
        var boardPoint = pointer + draggable.offset;
        var trayPoint = getTempPointerPosition();
        var group = getGroup();
        if (parentScroll && isOnScroller(trayPoint) && group.getGroupSize() < 2)
        {
            putToScroller(false);
            puzzle.scrollerGrid?.Reposition();
            SaveGameManager.UpdateAndSave();
        }
        else
        {
            int cell = PuzzleGrid.closestPointIndex(new Vector2(boardPoint.X, boardPoint.Y));
            _easedSnap.snapTo(PuzzleGrid.indexToCoordinates(cell));
            foreach (var member in group.MemberPieces)
            {
                if (member != this && member._picked)
                {
                    member.releaseAfterParentUpdate(cell, _id);
                    member._picked = false;
                }
                member.putToField(true);
            }
            group.catchNeighbors(PuzzleGrid.indexToCoordinates(cell) - PuzzleGrid.indexToCoordinates(_id));
            puzzle.zUpdate();
            puzzle.ShowPopUpOutAvailablePiecies(false);
        }
        if (isBorderPiece())
            PiecesFilter.CheckAndUpdateFilterState();
        _picked = false;
    }
}
