namespace Jigsaw.Game.Puzzle;

/// <summary>Lock, depth and the visual effects of a piece: flash, press feedback, restore fade-in and shadow.</summary>
public sealed partial class PuzzlePiece
{
    /// <summary>A group of six or more at home, unturned, while sticking is on.</summary>
    public bool IsLocked =>
        _group != null && _group.getGroupSize() >= LOCK_PIECE_GROUP_COUNT && IsCanLock && puzzle.UsePuzzleSticking;

    /// <summary>On its home cell with rotation 0; a tray piece's cell (-10000, -10000) never is.</summary>
    public bool IsCanLock =>
        PuzzleGrid.coordinatesToIndex(_coordinates.X, _coordinates.Y) == _id
        && pieceRotation.CurrentRotation == RotationDirection.NORMAL;

    public void LockPiece()
    {
        disableDrag();
        locked = true;
    }

    public void UnlockPiece()
    {
        enableDrag();
        locked = false;
    }

    public void UpdateLockPieceState()
    {
        if (IsLocked)
            LockPiece();
        else
            UnlockPiece();
    }

    public bool TryToLock()
    {
        if (!IsLocked)
            return false;
        LockPiece();
        return true;
    }

    /// <summary>Level v: the piece at 3v + 3, its picture at 3v + 2 and its shadow at 3v + 1.</summary>
    public int Depth
    {
        set
        {
            _depth = value;
            _sprite.Depth = 3 * value + 2;
        }
    }

    public void DoFlash() => _sprite.DoFlash();

    /// <summary>Forward (1) fades picture and shadow to alpha 0.4 in 0.05 s; any other value fades back.</summary>
    public void PlayDarknessTween(int direction)
    {
        if (direction == 1)
        {
            _twenColor.Factor = 0f;
            _twenColor.PlayForward();
        }
        else
        {
            _twenColor.Factor = 1f;
            _twenColor.PlayReverse();
        }
    }

    public float GetDarknessTweenFactor() => _twenColor.Factor;

    public void ChangeAplha(float alpha) => _sprite.SetPieceAlpha(alpha);

    /// <summary>The restore fade-in: invisible for 0.14 s, visible from 0.16 s, shadow back at 0.4 s.</summary>
    public void PlayTweenAlpha()
    {
        _tweenAlpha.Factor = 0f;
        _tweenAlpha.PlayForward();
    }

    public void OffShadow() => _sprite.OffShadow();

    public void OnShadow() => _sprite.OnShadow();
}
