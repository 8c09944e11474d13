namespace Jigsaw.Engine.Hosting;

/// <summary>A rectangle in pixels; for screen rectangles the origin is the top-left corner, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public static readonly PixelRect Empty = new(0, 0, 0, 0);

    public bool IsEmpty => Width <= 0 || Height <= 0;
}
