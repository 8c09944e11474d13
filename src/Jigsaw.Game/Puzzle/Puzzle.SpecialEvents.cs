using Jigsaw.Game.Events;

namespace Jigsaw.Game.Puzzle;

/// <summary>The special events' share of the board: group sizes and the out-of-pieces pop-up.</summary>
public partial class Puzzle
{
    partial void OnGroupLength(int length) => ManagerSpecialEvents.Instance.SetLengthGroup(length);

    partial void OnShowPopUpOutAvailablePieces(bool isStart) =>
        StartCoroutine(ManagerSpecialEvents.Instance.ShowPopUpOutAvailablePieces(isStart));
}
