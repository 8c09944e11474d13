/*
 * Holds a piece's savable state in plain properties, so saves can run without a scene. SaveBoard
 * registers one per cell with the puzzle state, then edits the properties before each save. The
 * methods only record values, and no time passes in here: a fade lasts until FinishFade is called.
 */
using System.Numerics;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Bench.Saves;

/// <summary>A piece with no scene behind it: it keeps what the saved state sets and reports it back.</summary>
public sealed class FakeSavablePiece : ISavablePiece
{
    /// <summary>
    /// Far outside the grid, whose cells count up from zero, so an unplaced piece matches no cell.
    /// </summary>
    public static readonly Vector2 SafePosition = new(-10000f, -10000f);

    public FakeSavablePiece(int id)
    {
        this.id = id;
    }

    public int id { get; }

    public Vector2 Coordinates { get; set; } = SafePosition;

    public bool onField { get; set; }

    public bool isFiltered { get; set; }

    public int CurrentRotation { get; set; }

    public int GroupMemberCount { get; set; } = 1;

    public float Alpha { get; private set; } = 1f;

    public bool ShadowOn { get; private set; } = true;

    public bool FadingIn { get; private set; }

    public void ChangeAplha(float alpha) => Alpha = alpha;

    public void putToContainer(int container, bool isChangeParent)
    {
        // Containers 0 and 3 both mean on the field; an unlisted number leaves both flags
        // unchanged, and isChangeParent is ignored.
        switch (container)
        {
            case 0:
            case 3:
                (onField, isFiltered) = (true, false);
                break;
            case 1:
                (onField, isFiltered) = (false, false);
                break;
            case 2:
                (onField, isFiltered) = (false, true);
                break;
        }
    }

    public void setCoordinates(Vector2 cell) => Coordinates = cell;

    public void RotateBySaveGame(int rotation) => CurrentRotation = rotation;

    public void OffShadow() => ShadowOn = false;

    /// <summary>
    /// Alpha and ShadowOn keep their values here; FinishFade restores them.
    /// </summary>
    public void PlayTweenAlpha() => FadingIn = true;

    /// <summary>The end of the fade: fully shown, shadow back.</summary>
    public void FinishFade()
    {
        FadingIn = false;
        Alpha = 1f;
        ShadowOn = true;
    }
}
