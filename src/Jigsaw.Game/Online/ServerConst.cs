using System.Globalization;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Online;

/// <summary>
/// The game server's root, the device identifier, and how every request address is formed. The roots are asked
/// anew at every use, so a server given on the command line applies to every address. Every text that comes from
/// outside the code (a set alias in a picture name, the platform and the model) is escaped before it goes into an
/// address, so no such text can add a parameter or change the path.
/// </summary>
public static class ServerConst
{
    public const string GeneratedFalse = "false";

    /// <summary>The edition's game-server API root: the first edition's "/puzzle", the second's "/app".</summary>
    public static string SERVER_URL => Location.GameServerApi;

    public static string REGISTER_USER_URL => SERVER_URL + "/profile/login/";

    public static string UPDATE_USER_URL => SERVER_URL + "/profile/save/";

    public static string SAVE_USER_SCORE_URL => SERVER_URL + "/highscore/score/";

    public static string GET_RECORD_TABLE_URL => SERVER_URL + "/highscore/result/";

    /// <summary>The device identifier named in every server request, record table, support sync and issue report;
    /// the same for the whole run.</summary>
    public static string HARDWARE_ID => GetUniqueUserID_MD5Hash();

    /// <summary>Whether requests go to a game server at all (see <see cref="Location.HasGameServer"/>).</summary>
    public static bool IsServerGiven => Location.HasGameServer;

    /// <summary>"TAVNR_" and the MD5 of the device's unique identifier, made once per run.</summary>
    public static string GetUniqueUserID_MD5Hash() => DeviceIdentifier.HardwareId;

    public static string RegisterUserUrl => REGISTER_USER_URL + HARDWARE_ID;

    public static string InfoDeviceUrl(string platform, string model) =>
        SERVER_URL + "/deviceApi/save/" + HARDWARE_ID + "?platform=" + Escape(platform) + "&model=" + Escape(model);

    /// <summary>A score of the device (generated "false"); the parameter is spelled "rotataion", as the server reads it.</summary>
    public static string SaveUserScoreUrl(int score, string pictureName, int level, bool rotation) =>
        SAVE_USER_SCORE_URL + HARDWARE_ID + "?score=" + Number(score) + "&image=" + Escape(pictureName) + "&level=" + Number(level)
        + "&rotataion=" + Flag(rotation) + "&generated=" + GeneratedFalse;

    public static string RecordsTableUrl(string pictureName, int level, bool rotation) =>
        GET_RECORD_TABLE_URL + HARDWARE_ID + "?&image=" + Escape(pictureName) + "&level=" + Number(level) + "&rotataion=" + Flag(rotation);

    public static string LikeUrl(string pictureFileName, bool like) =>
        SERVER_URL + "/likeImage/like/" + HARDWARE_ID + "?image=" + Escape(pictureFileName) + "&like=" + (like ? "true" : "false");

    public static string BalancesUrl => SERVER_URL + "/bank/total/" + HARDWARE_ID;

    public static string ChangeBalanceUrl(int coins, int piggy) =>
        SERVER_URL + "/bank/sync/" + HARDWARE_ID + "?money=" + Number(coins) + "&piggy=" + Number(piggy);

    /// <summary>A coin change as "outcome" (spent) or "income" and its absolute value; it names no device.</summary>
    public static string TrackUserCoinsUrl(int change) =>
        SERVER_URL + "/gold/" + (change < 0 ? "outcome" : "income") + "/" + ((long)change < 0 ? -(long)change : change).ToString(CultureInfo.InvariantCulture);

    public static string CrossPromoUrl => Location.ProfileServerRoot + "/puzzle/profile/findByStingID/" + HARDWARE_ID;

    public static string FeedbackUrl => SERVER_URL + "/feedback/index?id=" + HARDWARE_ID;

    /// <summary>Never requested: the profile save and the game history forms.</summary>
    public static string UpdateUserUrl => UPDATE_USER_URL + HARDWARE_ID;

    public static string TRACK_GAME_URL(string alias, int index, bool game) =>
        SERVER_URL + "/gameHistoryApi/" + HARDWARE_ID + "?package=" + Escape(alias) + "&image=" + Number(index) + "&game=" + Flag(game);

    /// <summary>"True" or "False", capitalised, as the server reads the rotation.</summary>
    public static string Flag(bool value) => value ? "True" : "False";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Escape(string text) => Uri.EscapeDataString(text ?? string.Empty);
}
