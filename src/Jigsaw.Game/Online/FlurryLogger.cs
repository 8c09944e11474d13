using System.Globalization;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Online;

/// <summary>
/// The analytics events: one operation per event forms its name and text parameters (numbers in decimal, flags
/// "True"/"False", enumeration values by name) and hands it to the one sink, <see cref="SendLogToFlurry"/>.
/// </summary>
public static class FlurryLogger
{
    /// <summary>Cleared by the game screen when it starts: the first set opening after a game is not reported.</summary>
    public static bool isCheckedReturnScene = true;

    static FlurryLogger()
    {
        GameRuntime.RegisterReset(() => isCheckedReturnScene = true);
    }

    public static void TrackLaunchApplication() => Send("Launch_application");

    public static void TrackClosePackage(PictureSet? set, PackageEvent reason)
    {
        if (set != null)
            Send("Close_Package", ("package", set.TranslatedName), ("reason", reason.ToString()));
    }

    /// <summary>After each game the first opening reported by any screen is dropped; later ones are formed.</summary>
    public static void TrackOpenPackage(bool isUserDriven, PictureSet? set)
    {
        if (set != null && (!SceneManager.IsReturnFromGameScene || isCheckedReturnScene))
        {
            Send("Open_Package", ("package", set.TranslatedName), ("status", set.Status.ToString()), ("userdriven", Flag(isUserDriven)));
            return;
        }
        if (SceneManager.IsReturnFromGameScene)
            isCheckedReturnScene = true;
    }

    /// <summary>"Start_Puzzle" (false) when the game screen starts, "Stop_Puzzle" (true) when it goes.</summary>
    public static void TrackChangeStateGame(bool isStop)
    {
        string alias = Catalogue.GetActivePictureSet()?.Alias ?? GameState.PictureSetAlias;
        var parameters = new Dictionary<string, string>
        {
            ["package"] = alias,
            ["image"] = Number(GameState.GetIndex()),
            ["difficulty"] = Number(GameState.Mode),
        };
        if (isStop)
            parameters["assembled"] = Flag(SaveGameManager.State?.completed ?? false);
        SendLogToFlurry.Send(isStop ? "Stop_Puzzle" : "Start_Puzzle", parameters);
    }

    public static void TrackNextPuzzleClick() => Send("Next_puzzle_clicked");

    /// <summary>"difficult" is the number of pieces of the finished board, not the mode.</summary>
    public static void TrackPuzzleFinished(string pictureName, int piecesCount, int time) =>
        Send("Puzzle_finished", ("picture_name", pictureName), ("difficult", Number(piecesCount)), ("time", Number(time)));

    public static void TrackOpenPuzzleGallery() => Send("Open_puzzle_gallery");

    public static void TrackOpenFullScreen(string id, string type, int showCount) => Send("Open_Banner", BannerParameters(id, type, showCount));

    public static void TrackBuyBanner(string id, string type, int showCount) => Send("Buy_Banner", BannerParameters(id, type, showCount));

    public static void TrackGeneralFurryEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        SendLogToFlurry.Send(name, new Dictionary<string, string>(parameters));

    public static void TrackRateUsButtonClick() => Send("Click_to_Rate_us_button");

    public static void TrackShareButtonToFlurry(string shareType) => Send("Sharing_button_clicked", ("shareType", shareType));

    public static void TrackHintClick(string typeHint) => Send("Hint_button_clicked", ("typeHint", typeHint));

    public static void TrackSelectBackground(string nameBackground) => Send("Selected_background", ("nameBackground", nameBackground));

    public static void TrackSpecialEvent(string nameEvent, float percentCompleted, int piecesAvailable) =>
        Send("Special_event", ("name_event", nameEvent), ("hardware_id", ServerConst.HARDWARE_ID),
            ("percent_completed", percentCompleted.ToString(CultureInfo.InvariantCulture)), ("pieces_available", Number(piecesAvailable)));

    public static void TrackAdsClick() => Send("Ads_btn_game_menu_click");

    private static (string, string)[] BannerParameters(string id, string type, int showCount) =>
        [("id", id), ("type", type), ("number_show", Number(showCount))];

    private static void Send(string name, params (string Key, string Value)[] parameters) =>
        SendLogToFlurry.Send(name, parameters.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "True" : "False";
}
