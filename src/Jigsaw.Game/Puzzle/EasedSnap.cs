using System.Collections;
using System.Numerics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The snap of a released piece onto its cell: a position tween whose length grows with the distance (0.8 s a
/// world unit, 0.4 s on the small boards of modes 0 to 3) and never exceeds 0.5 s. The tween's end settles the
/// piece (lock, stack, finish test, save). It also notes the first press of the pointer in a game, which lets the
/// joins flash and sound.
/// </summary>
public sealed class EasedSnap : Component
{
    public const float SmallBoardEasingTime = 0.4f;

    public PuzzlePiece? piece;
    private Vector2 target;
    private Vector2 targetCoordinates;
    private Transform? transformation;
    public float easingLength = 1f;
    public float easingTime = 0.8f;
    public float maxDuration = 0.5f;
    private Routine? _rotationSnap;
    private Vector2 _rotationSnapCell;

    public Vector2 Target => target;

    public Vector2 TargetCoordinates => targetCoordinates;

    protected override void Start() => transformation = Transform;

    /// <summary>Seconds a snap over <paramref name="distance"/> world units takes.</summary>
    public static float SnapDuration(float distance, float easingTime, float easingLength, float maxDuration) =>
        Math.Min(easingTime * distance / easingLength, maxDuration);

    /// <summary>Eases the piece from where it is to the world position of <paramref name="cell"/>; the cell counts
    /// as the piece's from now on.</summary>
    public void snapTo(Vector2 cell)
    {
        if (piece == null)
            return;
        target = cell;
        targetCoordinates = PuzzleGrid.coordinatesToPosition(cell);
        if (GameState.Mode < 4)
            easingTime = SmallBoardEasingTime;
        var position = (transformation ?? Transform).Position;
        var from = new Vector2(position.X, position.Y);
        float duration = SnapDuration(Vector2.Distance(from, targetCoordinates), easingTime, easingLength, maxDuration);
        piece.easingStart(from, targetCoordinates, duration, cell);
    }

    /// <summary>After a quarter turn: the piece is placed on <paramref name="cell"/> without a tween, 0.05 s later.</summary>
    public void snapAfterRotate(Vector2 cell)
    {
        StopCoroutine(_rotationSnap);
        _rotationSnapCell = cell;
        _rotationSnap = StartCoroutine(SnapAfterRotate(cell));
    }

    /// <summary>Places a piece whose snap after a turn is still waiting, at once.</summary>
    internal void FinishRotationSnap()
    {
        if (_rotationSnap == null)
            return;
        StopCoroutine(_rotationSnap);
        _rotationSnap = null;
        piece?.easingRotation(_rotationSnapCell);
    }

    private IEnumerator SnapAfterRotate(Vector2 cell)
    {
        yield return new WaitForSeconds(0.05f);
        _rotationSnap = null;
        piece?.easingRotation(cell);
    }

    protected override void Update()
    {
        if (piece != null && !piece.isMouseDown && Context.Input.WasPointerPressed(PrimaryPointer))
            piece.isMouseDown = true;
    }

    /// <summary>The mouse, or the first touch where there is no mouse.</summary>
    private int PrimaryPointer => Context.Input.Pointers.Count > 0 ? Context.Input.Pointers[0].Id : Engine.Hosting.FrameInput.MouseId;

    protected override void OnDestroy()
    {
        StopAllCoroutines();
        piece = null;
    }
}
