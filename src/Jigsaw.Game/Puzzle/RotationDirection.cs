namespace Jigsaw.Game.Puzzle;

/// <summary>A piece's rotation in degrees clockwise; joined pieces share one.</summary>
public enum RotationDirection
{
    NORMAL = 0,
    RIGHT90 = 90,
    RIGHT180 = 180,
    RIGHT270 = 270,
}
