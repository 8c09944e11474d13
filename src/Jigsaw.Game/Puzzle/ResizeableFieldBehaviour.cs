using System.Numerics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// Fits the board's frame to the laid-out grid: the controller raises <see cref="_ResizeField"/> with the board
/// panel's corners right after <see cref="PuzzleGrid.init"/>, and the frame covers a box of the grid's size
/// centred in the panel. The frame's parent has to span the board panel for the box to cover the grid exactly.
/// The widget and its fade-in belong to the frame's template, which applies <see cref="AnchorsChanged"/>
/// (left, right, bottom and top edges as fractions of the parent, each with an absolute offset of 0) and then
/// plays the fade from its start.
/// </summary>
public sealed class ResizeableFieldBehaviour : Component
{
    public static Action<Vector2[]>? _ResizeField;

    static ResizeableFieldBehaviour()
    {
        GameRuntime.RegisterReset(() => _ResizeField = null);
    }

    public event Action<FieldAnchors>? AnchorsChanged;

    public FieldAnchors? Anchors { get; private set; }

    /// <summary>The frame's edges for board corners (bottom-left, top-left, top-right, bottom-right).</summary>
    public static FieldAnchors AnchorsFor(Vector2[] corners)
    {
        float w = corners[2].X - corners[0].X, h = corners[2].Y - corners[0].Y;
        var rect = PuzzleGrid.getMinMaxRect();
        float gw = rect[1].X - rect[0].X, gh = rect[1].Y - rect[0].Y;
        return new FieldAnchors(0.5f - gw / (2f * w), 0.5f + gw / (2f * w), 0.5f - gh / (2f * h), 0.5f + gh / (2f * h));
    }

    public void ResizeField(Vector2[] corners)
    {
        Anchors = AnchorsFor(corners);
        AnchorsChanged?.Invoke(Anchors.Value);
    }

    protected override void OnEnable() => _ResizeField += ResizeField;

    protected override void OnDisable() => _ResizeField -= ResizeField;
}
