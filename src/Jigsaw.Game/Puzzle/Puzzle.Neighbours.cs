namespace Jigsaw.Game.Puzzle;

/// <summary>
/// What the controller asks of the screens, the economy, the special events, the adverts and the sounds. Each
/// hook is a partial method: until the part that answers it is in the game, the call does nothing, and the
/// game plays without it.
/// </summary>
public partial class Puzzle
{
    /// <summary>The out-of-pieces pop-up of a special event; the event's routine runs on this object, so leaving
    /// the scene stops it.</summary>
    public void ShowPopUpOutAvailablePiecies(bool isStart) => OnShowPopUpOutAvailablePieces(isStart);

    public void PlayPuzzleGroupSound() => OnPlaySound(GameSound.Group);

    /// <summary>A dropped piece landed on the board unlocked.</summary>
    public void PlayPuzzlePutToFieldSound() => OnPlaySound(GameSound.PutToField);

    /// <summary>Tells the special events how large the group just joined is.</summary>
    public void ReportGroupLength(int length) => OnGroupLength(length);

    partial void OnShowPopUpOutAvailablePieces(bool isStart);

    partial void OnGroupLength(int length);

    partial void OnPlaySound(GameSound sound);

    /// <summary>Adds and starts the game scene's UI manager on this object.</summary>
    partial void InitUIManager();

    /// <summary>Subscribes to (or leaves) the settings screen's sticking-changed event with
    /// <see cref="UpdateUsingPuzzleStrickingState"/>.</summary>
    partial void SubscribeStickingChanged(bool subscribe);

    partial void HideLoadingView();

    /// <summary>Pushes the in-game menu controller around the open-menu button.</summary>
    partial void PushGameMenu();

    /// <summary>The interstitial and rewarded-video requests, and the image-of-the-day interstitial at the start.</summary>
    partial void RequestInterstital();

    partial void OnPlayStarted();

    /// <summary>Closes the game screen's preview window and shows the share watermark; hides the banners.</summary>
    partial void OnGameFinishing();

    /// <summary>Asks the nickname pop-up to show later.</summary>
    partial void OnGameFinished();

    /// <summary>Disposes the game screen's manager, the banners and the UI manager when the scene is left.</summary>
    partial void DisposeScreens();

    /// <summary>The sounds the controller and its groups play.</summary>
    public enum GameSound
    {
        Group,
        Congratulations,
        Magnet,
        PutToField,
    }
}
