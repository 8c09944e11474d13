using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>The pop-up that tells the player, during an event puzzle, that the unlocked pieces are all placed.</summary>
public sealed partial class ManagerSpecialEvents
{
    public const float OutOfPiecesDelay = 0.8f;

    /// <summary>The running game is an event puzzle while an event is selected.</summary>
    private bool IsPlayingEvent =>
        CurrentlyActiveEvent != null && Content.Content.GetActivePictureSet() is { isSpecialEventPackage: true };

    /// <summary>A group of the board reached <paramref name="lenghtGroup"/> pieces after a placement: when it holds
    /// every unlocked piece (and not the whole board), the pop-up is armed, once per size.</summary>
    public void SetLengthGroup(int lenghtGroup)
    {
        if (!IsPlayingEvent)
            return;
        int available = CurrentlyActiveEvent!.AvailablePiecesForCurrentImg;
        int total = GameState._GetNumbersPiecesCount(GameState.Mode);
        if (lenghtGroup != total && lenghtGroup == available && !isOutAvailablePieces && lenghtGroup != lastLenghtGroup)
        {
            lastLenghtGroup = lenghtGroup;
            isOutAvailablePieces = true;
        }
    }

    /// <summary>After a drop, a turn or a magnet (and once at the start of play), shows the armed pop-up.</summary>
    public IEnumerator ShowPopUpOutAvailablePieces(bool isStarted)
    {
        if (!IsPlayingEvent)
            yield break;
        yield return new WaitForSeconds(OutOfPiecesDelay);
        if (!IsPlayingEvent)
            yield break;
        bool show = isOutAvailablePieces || (isStarted && CurrentlyActiveEvent!.AvailablePiecesForCurrentImg == lastLenghtGroup);
        if (!show)
            yield break;
        isOutAvailablePieces = false;
        StandardPopUp.ShowPopUpAboutNotAvailabelPiecies();
    }
}
