using System.Numerics;
using Jigsaw.Engine;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.DragDrop;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The drag handler of a piece: the toolkit's press, drag-start, drag and release notifications become the
/// pick-up, move and release of the piece and its whole group. Its object also carries the piece widget (whose
/// depth makes the piece drawn on top the one that is hit) and the box collider. In the tray a drag must be at
/// least half as high as it is wide to lift a piece; a flatter one scrolls the tray. A locked piece only answers a
/// press with the fade of its group. A second finger drops the dragged piece at once.
/// </summary>
public sealed partial class Draggable : UIDragDropItem
{
    /// <summary>The edge of a tray piece's hit area: the tray grid's cell width.</summary>
    public const float TrayColliderEdge = 210f;

    private const float DelayedRestrictionSeconds = 0.01f;

    public PuzzlePiece? puzzlePiece;
    public Vector3 offset;
    private BoxCollider2D? _collider;
    private UIWidget? _widjet;
    private UIDragDropItem? dragPiece;
    private bool _picked;
    private bool _disabled;
    public Vector3 pointerPosition;
    private bool isScale;
    private Vector3 tempPointerPosition;
    private bool _onScroller;
    private DragRestriction? delayedRestriction;
    private Routine? _delayed;
    private int _traySibling = -1;
    private bool _scrollingTray;

    public bool Picked => _picked;

    public bool isDisabled => _disabled;

    /// <summary>The last drag was ended by a second touch; its release notification is ignored.</summary>
    public bool IsScale => isScale;

    public BoxCollider2D? Collider => _collider;

    public void Init(PuzzlePiece piece) => puzzlePiece = piece;

    public void disableDrag() => _disabled = true;

    public void enableDrag() => _disabled = false;

    protected override void Awake()
    {
        _widjet = GetComponent<UIWidget>();
        _collider = GetComponent<BoxCollider2D>();
        Restriction = DragRestriction.Vertical;
    }

    protected override void Start()
    {
        dragPiece = this;
        Interactable = true;
        // A tap (no drag) turns the piece and its group where rotation is on.
        OnTap.Add(Tap);
        if (delayedRestriction is { } restriction)
            Restriction = restriction;
        delayedRestriction = null;
    }

    /// <summary>In the tray the hit area is the whole grid cell; elsewhere it is the piece widget.</summary>
    public void PuttedToScroller(bool isOnScroller)
    {
        _onScroller = isOnScroller;
        if (_collider == null)
            return;
        _collider.FollowsWidget = !isOnScroller;
        if (isOnScroller)
            _collider.Size = new Vector2(TrayColliderEdge);
    }

    public void UpdateDraggableRestrictions(DragRestriction restriction)
    {
        if (dragPiece != null)
        {
            Restriction = restriction;
            return;
        }
        delayedRestriction = restriction;
        StopCoroutine(_delayed);
        _delayed = StartCoroutine(DelayedUpdate());
    }

    private System.Collections.IEnumerator DelayedUpdate()
    {
        yield return new WaitForSeconds(DelayedRestrictionSeconds);
        _delayed = null;
        if (delayedRestriction is { } restriction)
            Restriction = restriction;
        delayedRestriction = null;
    }

    /// <summary>The tray scrolls with flat drags of the pieces in it; on the board nothing scrolls.</summary>
    public void UpdateScrollView() => _scrollingTray = false;

    /// <summary>Places the object at <paramref name="pointer"/> + <see cref="offset"/>.</summary>
    public void dragTo(Vector3 pointer) => Transform.Position = pointer + offset;

    /// <summary>The world point of the first touch (the mouse without one): through the main camera for a tray
    /// piece, else through the board camera.</summary>
    public Vector3 getPointerPosition(bool isPieceOnScroller) => getPointerPosition(isPieceOnScroller, ScreenPointer(Context));

    /// <summary>The world point under <paramref name="screen"/> through the tray's camera or the board's.</summary>
    public Vector3 getPointerPosition(bool isPieceOnScroller, Vector2 screen)
    {
        var locator = ServiceLocator.sharedInstance;
        var camera = isPieceOnScroller ? locator?.MainCamera : locator?.GameCamera ?? locator?.MainCamera;
        tempPointerPosition = camera is { } c && c ? c.ScreenToWorldPoint(screen) : Vector3.Zero;
        return tempPointerPosition with { Z = 0f };
    }

    internal static Vector2 ScreenPointer(EngineContext context)
    {
        foreach (var pointer in context.Input.Pointers)
        {
            if (TouchInput.IsTouch(pointer))
                return pointer.Position;
        }
        return context.Input.PointerPosition;
    }

    private static int TouchCount(EngineContext context)
    {
        int count = 0;
        foreach (var pointer in context.Input.Pointers)
        {
            if (TouchInput.IsTouch(pointer))
                count++;
        }
        return count;
    }

    /// <summary>The piece widget follows the piece's edge and depth level, so hits find the piece drawn on top.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        SyncWidget();
    }

    /// <summary>Takes the piece's edge and depth level into the widget (and so into the collider) now.</summary>
    public void SyncWidget()
    {
        if (puzzlePiece == null || _widjet == null)
            return;
        if (_widjet.Width != puzzlePiece.Width || _widjet.Height != puzzlePiece.Height)
            _widjet.SetSize(puzzlePiece.Width, puzzlePiece.Height);
        float depth = puzzlePiece.WidgetDepth;
        if (_widjet.Depth != depth)
            _widjet.Depth = depth;
    }

    private void Tap()
    {
        var puzzle = Puzzle.Instance;
        if (puzzlePiece != null && (puzzle == null || !puzzle.IsGameFinished))
            puzzlePiece.pieceRotation.OnClick();
    }

    public void Dispose()
    {
        StopCoroutine(_delayed);
        _delayed = null;
        delayedRestriction = null;
        puzzlePiece = null;
    }
}
