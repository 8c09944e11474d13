namespace Jigsaw.Game.Puzzle;

/// <summary>A frame's four edges as fractions of its parent's width (left, right) and height (bottom, top).</summary>
public readonly record struct FieldAnchors(float Left, float Right, float Bottom, float Top);
