using System.Collections;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Puzzle;

/// <summary>A picture that cannot be opened: the player is told, and the game goes back to the menu.</summary>
public partial class Puzzle
{
    public const string PictureFailedMessage = "This picture could not be opened.";

    /// <summary>How long the message stays before the menu opens.</summary>
    public const float FailureMessageSeconds = 2.5f;

    private bool _failed;

    /// <summary>The picture could not be loaded or cut; the game leaves for the menu.</summary>
    public bool HasFailed => _failed;

    /// <summary>Where the scene shows the failure message (the board's centre by default).</summary>
    public TextRenderer? messageLabel;

    private void FailToOpenPicture(string? path, Exception error)
    {
        if (_failed)
            return;
        if (Scenes.DirectPlay.QuitOnFailure(error.Message))
        {
            _failed = true;
            return;
        }
        GameRuntime.Log.Error($"The picture {path ?? "of the game"} could not be opened; going back to the menu", error);
        if (error is InvalidDataException)
            Jigsaw.Game.Content.BrokenPictureFile.Remove(path, error.Message);
        LeaveForMenu();
    }

    /// <summary>The game scene was opened with no picture chosen (no set alias): nothing to play or save.</summary>
    private void LeaveWithoutPicture()
    {
        if (Scenes.DirectPlay.QuitOnFailure("no picture set is named"))
        {
            _failed = true;
            return;
        }
        GameRuntime.Log.Warning("The game scene opened with no picture chosen; going back to the menu");
        LeaveForMenu();
    }

    private void LeaveForMenu()
    {
        _failed = true;
        progress?.HideMe();
        if (messageLabel != null)
        {
            messageLabel.Text = PictureFailedMessage;
            messageLabel.GameObject.SetActive(true);
        }
        StartCoroutine(BackToMenu());
    }

    private static IEnumerator BackToMenu()
    {
        yield return new WaitForSecondsRealtime(FailureMessageSeconds);
        SceneManager.LoadSceneAsync(SceneManager.MENU_SCENE);
    }
}
