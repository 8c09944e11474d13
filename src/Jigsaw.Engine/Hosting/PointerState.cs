using System.Numerics;

namespace Jigsaw.Engine.Hosting;

/// <summary>One pointer (the mouse, or one touch) as seen this frame, in screen pixels (top-left origin, y down).</summary>
public readonly record struct PointerState(int Id, Vector2 Position, bool Down);
