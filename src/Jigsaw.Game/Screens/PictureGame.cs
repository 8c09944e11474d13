using System.Globalization;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>What the picture pages of the own-photo and daily screens share: the cover shown, the board-size
/// stepper, and the play (asking first when a game of it is unfinished) through the menu's game start.</summary>
internal static class PictureGame
{
    /// <summary>The cover file (else the picture file) decoded for a page, or none with a log line.</summary>
    public static Texture? LoadCover(Picture picture)
    {
        string path = File.Exists(picture.CoverPath) ? picture.CoverPath : picture.TexturePath;
        if (!File.Exists(path))
            return null;
        try
        {
            var texture = ImageCodec.DecodeFile(path, PictureLimits.MaxPixels);
            texture.Filter = TextureFilter.Bilinear;
            texture.Apply();
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            GameRuntime.Log.Warning($"Picture {picture.Filename} has no readable cover: {e.Message}");
            return null;
        }
    }

    /// <summary>The widget at the texture's shape inside the box.</summary>
    public static void Fit(UITexture widget, Texture texture, int boxWidth, int boxHeight)
    {
        widget.Texture = texture;
        float scale = Math.Min(boxWidth / (float)texture.Width, boxHeight / (float)texture.Height);
        widget.SetSize(Math.Max(1, (int)(texture.Width * scale)), Math.Max(1, (int)(texture.Height * scale)));
    }

    public static void StepMode(int step) => GameState.Mode = Math.Clamp(GameState.Mode + step, 0, GameState.TotalModes - 1);

    public static void ShowMode(UILabel label, UIButton prev, UIButton next)
    {
        label.Text = TextFormatter.SafeFormat(UITexts.Text("MyImages.Pieces"), GameState._GetNumbersPiecesCount(GameState.Mode).ToString(CultureInfo.InvariantCulture));
        SettingsView.EnabledBtn(prev, GameState.Mode > 0);
        SettingsView.EnabledBtn(next, GameState.Mode < GameState.TotalModes - 1);
    }

    /// <summary>Plays the picture at the chosen size: a saved, unfinished game of it asks whether to go on.</summary>
    public static void Play(Picture picture)
    {
        var save = SavedGamesLoader.Find(picture, GameState.Mode, GameState.GetRotation());
        if (save == null || save.completed)
        {
            Start(picture, true);
            return;
        }
        var popUp = new PopUpYesNoViewController(Constants.CONTINUE_GAME_TITLE_KEY, Constants.CONTINUE_GAME_MSG_KEY)
        {
            YesButtonText = Constants.CONTINUE_BUTTON_YES_KEY,
            NoButtonText = Constants.CONTINUE_BUTTON_NO_KEY,
        };
        popUp.onYesClick = () => Start(picture, false);
        popUp.onNoClick = () => Start(picture, true);
        popUp.onExitClick = NavigationController.PopViewController;
        NavigationController.PushViewControllerPopUp(popUp);
    }

    public static void Start(Picture picture, bool startedNewGame)
    {
        Content.Content.LastUsed = picture;
        GameState.PictureSetAlias = picture.PictureSetAlias;
        GameState.ResetPieciesLimit();
        PieceRotation.IsRotationEnabled = GameState.GetRotation();
        GameManager.StartGame(startedNewGame);
    }
}
