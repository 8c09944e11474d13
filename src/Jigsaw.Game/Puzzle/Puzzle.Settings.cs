using Jigsaw.Game.Screens;

namespace Jigsaw.Game.Puzzle;

/// <summary>What the running puzzle takes from the settings screen and leaves for the menu's small pop-ups.</summary>
public partial class Puzzle
{
    partial void SubscribeStickingChanged(bool subscribe)
    {
        if (subscribe)
            SettingsViewController.OnStickingUpdate += UpdateUsingPuzzleStrickingState;
        else
            SettingsViewController.OnStickingUpdate -= UpdateUsingPuzzleStrickingState;
    }

    partial void OnGameFinished() => PopUpNickNameViewController.NeedShowPopUp = true;
}
