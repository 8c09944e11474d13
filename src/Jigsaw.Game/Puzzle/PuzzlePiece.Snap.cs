using System.Numerics;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Puzzle;

/// <summary>The snap tween of a piece and the settling when it ends: exact placement, the lock of a large group at
/// home, the stack, the finish test and the save.</summary>
public sealed partial class PuzzlePiece
{
    private Vector2 _tweenFrom;
    private Vector2 _tweenTo;

    /// <summary>
    /// Starts the snap motion from <paramref name="from"/> (where the piece is) to <paramref name="to"/> over
    /// <paramref name="duration"/> seconds; <paramref name="cell"/> counts as the piece's cell at once.
    /// </summary>
    public void easingStart(Vector2 from, Vector2 to, float duration, Vector2 cell)
    {
        isTweenToSnapPosition = true;
        _coordinates = cell;
        snapTarget = cell;
        _tweenFrom = from;
        _tweenTo = to;
        _tweenPosition.Stop();
        _tweenPosition.Apply ??= ApplySnapMotion;
        _tweenPosition.Duration = duration;
        _tweenPosition.Factor = 0f;
        _tweenPosition.SetOnFinished(snapToTargetTweenCallback);
        _tweenPosition.PlayForward();
    }

    private void ApplySnapMotion(float t) => _go.Transform.Position = new Vector3(Vector2.Lerp(_tweenFrom, _tweenTo, t), 0f);

    private void snapToTargetTweenCallback()
    {
        isTweenToSnapPosition = false;
        snapToTarget(snapTarget);
    }

    /// <summary>After a turn: the piece is placed on <paramref name="cell"/> without a tween and settles.</summary>
    public void easingRotation(Vector2 cell)
    {
        _coordinates = cell;
        snapTarget = cell;
        isTweenToSnapPosition = false;
        snapToTarget(cell);
    }

    /// <summary>
    /// The piece sits exactly on <paramref name="target"/>. While another member still moves, that member's end
    /// finishes the move; the last one locks a large group at home, sorts the stack, runs the finish test and,
    /// unless that completed the game, saves. A group lifted again meanwhile settles at its next drop instead.
    /// </summary>
    public void snapToTarget(Vector2 target)
    {
        if (_picked)
            return;
        setCoordinates(target);
        bool qualifies = IsLocked;
        if (qualifies)
            DoFlash();
        var members = getGroup().MemberPieces;
        foreach (var member in members)
        {
            if (member._tweenPosition.IsPlaying || member._picked)
                return;
        }
        if (qualifies)
        {
            foreach (var member in members)
                member.LockPiece();
        }
        puzzle.zUpdate();
        if (puzzle.finished())
            return;
        if (!puzzle.IsAnyPiecePicked)
            SaveGameManager.UpdateAndSave();
    }
}
