using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>From the difficulty selector's play into the game: continue a started game or start anew.</summary>
public sealed partial class PlayViewPackageBuilder
{
    /// <summary>The selector's play: the game starts with the picture the selector showed (the one pressed), not
    /// whichever page happens to be centred by then.</summary>
    public void OnPictureClick(Picture picture) => StartGame(picture);

    /// <summary>With no picture named, the centred page's.</summary>
    public void StartGame(Picture? picture = null)
    {
        picture ??= GetCurrentPicture();
        if (picture == null)
            return;
        UpdatePictureStatusState(picture);
        if (picture.GetStatus(GameState.Mode, GameState.GetRotation()) != PictureStatusState.STARTED)
        {
            startGame(picture, true);
            return;
        }
        var popUp = new PopUpYesNoViewController(Constants.CONTINUE_GAME_TITLE_KEY, Constants.CONTINUE_GAME_MSG_KEY)
        {
            YesButtonText = Constants.CONTINUE_BUTTON_YES_KEY,
            NoButtonText = Constants.CONTINUE_BUTTON_NO_KEY,
        };
        popUp.onYesClick = () => startGame(picture, false);
        popUp.onNoClick = () => startGame(picture, true);
        popUp.onExitClick = NavigationController.PopViewController;
        NavigationController.PushViewControllerPopUp(popUp);
    }

    /// <summary>Stores the rotation choice; a picture without a save for this mode and rotation counts as new.</summary>
    public static void UpdatePictureStatusState(Picture picture)
    {
        bool rotation = GameState.GetRotation();
        PieceRotation.IsRotationEnabled = rotation;
        if (SavedGamesLoader.Find(picture, GameState.Mode, rotation) == null)
            picture.SetStatus(GameState.Mode, rotation, PictureStatusState.DEFAULT);
    }

    private static void startGame(Picture picture, bool startedNewGame)
    {
        Content.Content.LastUsed = picture;
        GameManager.StartGame(startedNewGame);
    }
}
