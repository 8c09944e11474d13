namespace Jigsaw.Game.Puzzle;

/// <summary>Steps and shadow directions of a <see cref="RotationDirection"/>.</summary>
public static class PieceRotationExtension
{
    /// <summary>One quarter turn clockwise; any value that is no rotation starts again at <c>NORMAL</c>.</summary>
    public static RotationDirection Next(this RotationDirection r) => r switch
    {
        RotationDirection.NORMAL => RotationDirection.RIGHT90,
        RotationDirection.RIGHT90 => RotationDirection.RIGHT180,
        RotationDirection.RIGHT180 => RotationDirection.RIGHT270,
        _ => RotationDirection.NORMAL,
    };

    /// <summary>A random multiple of 90 degrees from the shared generator, each equally likely.</summary>
    public static RotationDirection GetRandomRotationDirection(this RotationDirection r) =>
        (RotationDirection)(GameRuntime.Context.Random.Range(0, 4) * 90);

    /// <summary>
    /// Signs of the shadow's left, right, bottom and top offsets in the piece's own (turned) frame, chosen so the
    /// shadow always falls to the right of and below the picture on the screen.
    /// </summary>
    public static (int Left, int Right, int Bottom, int Top) GetDirectionVector(this RotationDirection r) => r switch
    {
        RotationDirection.RIGHT90 => (1, 1, 1, 1),
        RotationDirection.RIGHT180 => (-1, -1, 1, 1),
        RotationDirection.RIGHT270 => (-1, -1, -1, -1),
        _ => (1, 1, -1, -1),
    };
}
