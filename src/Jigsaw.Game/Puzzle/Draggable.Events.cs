using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Puzzle;

/// <summary>The toolkit's notifications, in the order a drag sends them: press, drag start, lift, moves, release.</summary>
public sealed partial class Draggable
{
    protected override void OnPress(bool pressed)
    {
        var piece = puzzlePiece;
        var puzzle = Puzzle.Instance;
        if (piece == null || (puzzle != null && puzzle.IsGameFinished))
        {
            if (!pressed)
                base.OnPress(false);
            return;
        }
        if (!pressed)
            _scrollingTray = false;
        if (!_disabled || piece.pieceRotation.IsRotating)
        {
            base.OnPress(pressed);
            return;
        }
        // A locked piece never lifts: its group fades while it is held.
        foreach (var member in piece.getGroup().MemberPieces)
        {
            if (pressed)
                member.PlayDarknessTween(1);
            else if (member.GetDarknessTweenFactor() > 0f)
                member.PlayDarknessTween(-1);
        }
    }

    protected override void OnDragStart()
    {
        base.OnDragStart();
        // A drag that did not lift a tray piece scrolls the tray instead.
        _scrollingTray = !IsDragging && IsPressed && _onScroller && CurrentEvent.PointerId == PointerId;
    }

    protected override void OnDrag(Vector2 delta)
    {
        if (_scrollingTray && !IsDragging)
        {
            ScrollTray(delta);
            return;
        }
        if (!Interactable || !IsDragging || !IsActiveAndEnabled || CurrentEvent.PointerId != PointerId)
            return;
        if (TouchCount(Context) >= 2)
        {
            ForcedDrop();
            return;
        }
        if (!_disabled && _picked && puzzlePiece != null)
        {
            pointerPosition = getPointerPosition(false);
            puzzlePiece.moveTo(pointerPosition);
        }
    }

    /// <summary>
    /// A second finger ends the drag: the piece is dropped where the first finger is, and the toolkit's drag ends
    /// with it, so the next gesture on the piece lifts it as usual. The release the toolkit would still send for
    /// this drag is swallowed until the next lift.
    /// </summary>
    private void ForcedDrop()
    {
        StopDragging(GameObject);
        isScale = true;
        ClearPress();
    }

    protected override void OnDragDropStart()
    {
        var piece = puzzlePiece;
        if (_disabled || piece == null)
            return;
        isScale = false;
        _scrollingTray = false;
        _traySibling = Transform.SiblingIndex;
        base.OnDragDropStart();
        var puzzle = Puzzle.Instance;
        bool fromTray = puzzle != null && ParentBeforeDrag != null && ParentBeforeDrag == puzzle.containerScroller;
        if (fromTray)
            KeepOnScreenUnderBoardCamera();
        // The piece is held where it was pressed, not where the pointer had got to when the drag began: that is a
        // few pixels on for a hand on a mouse, but a whole jump for a pointer that moves far in one frame (a
        // script, a fast flick, a slow frame). The drag's first move then brings the held point under the pointer,
        // so where a piece lands never depends on the frame in which its drag began.
        piece.pickUpAt(getPointerPosition(false, PressPosition));
        _picked = true;
    }

    /// <summary>
    /// A tray piece is drawn by the main camera, a lifted one by the overlay camera, which zooms and pans with the
    /// board. The piece is moved to the overlay's world point under the spot where it showed, and its offset is
    /// taken through the board camera like every later move, so a piece lifted from the tray of a zoomed board
    /// stays under the pointer (unzoomed, the two cameras agree and nothing changes).
    /// </summary>
    private void KeepOnScreenUnderBoardCamera()
    {
        var locator = ServiceLocator.sharedInstance;
        if (locator?.MainCamera is not { } main || !main || locator.GameCamera is not { } board || !board)
            return;
        var screen = main.WorldToScreenPoint(Transform.Position);
        Transform.Position = board.ScreenToWorldPoint(screen) with { Z = Transform.Position.Z };
    }

    protected override void OnDragDropRelease(GameObject? surface)
    {
        if (isScale)
            return;
        base.OnDragDropRelease(surface);
        var piece = puzzlePiece;
        var puzzle = Puzzle.Instance;
        if (piece == null || puzzle == null)
        {
            _picked = false;
            return;
        }
        bool parentScroll = Transform.Parent != null && Transform.Parent == puzzle.containerScroller;
        if (parentScroll && _traySibling >= 0)
            Transform.SiblingIndex = _traySibling;
        pointerPosition = getPointerPosition(false);
        piece.releaseAt(pointerPosition, parentScroll);
        UpdateScrollView();
        _picked = false;
        ClearPress();
        if (piece.onField && !piece.locked)
            puzzle.PlayPuzzlePutToFieldSound();
    }

    /// <summary>A flat drag on a tray piece, in screen pixels: the row follows the pointer.</summary>
    private void ScrollTray(Vector2 delta)
    {
        var puzzle = Puzzle.Instance;
        if (puzzle?.scrollerGrid is not { } strip)
            return;
        float unitsPerPixel = 1f / Math.Max(1e-6f, puzzle.GetScaleFactor());
        strip.ScrollBy(-delta.X * unitsPerPixel);
    }
}
