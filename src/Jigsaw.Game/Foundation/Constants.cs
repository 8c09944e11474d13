using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// The values that differ between the two editions, the fixed numbers and names the screens use, named access to
/// the localisation store's texts, and two settings. The edition is tested anew at every call (only the version
/// record itself is cached), so nothing here holds an edition of its own.
/// </summary>
public static partial class Constants
{
    /// <summary>The product key of the first edition; any other key, the empty one too, is the second edition.</summary>
    public const string FIRST_EDITION_PRODUCT = "PRODUCT_VORREL_PUZZLES";

    /// <summary>The localisation store's text of a key in the current language. The host sets it when the store
    /// exists; until then a key reads as itself.</summary>
    public static Func<string, string?>? TextLookup { get; set; }

    static Constants()
    {
        GameRuntime.RegisterReset(() => TextLookup = null);
    }

    /// <summary>Exact, case-sensitive: a key in another letter case or with spaces is the second edition.</summary>
    public static bool IsFirstEdition =>
        string.Equals(AppVersionSaver.AppSettings.Product, FIRST_EDITION_PRODUCT, StringComparison.Ordinal);

    public static string EMBEDED_PACKAGE => IsFirstEdition ? "VarizOdaror" : "Divuzi_Vaz";

    public static string PREMIUM_ISSUE_EMAIL => ISSUE_EMAIL;

    public static string ISSUE_EMAIL => IsFirstEdition ? "support@vorrel.example" : "support@jigsaw-blue.example";

    public static string RATE_US_URL => IsFirstEdition
        ? "https://store.example/apps/details?id=com.vorrel.jigsaw.puzzles"
        : "https://store.example/apps/details?id=com.jigsawblue.puzzles";

    // Advert account values are settings (defaulting to the edition's built-in values) so a build can be pointed
    // at another account without a code change.
    public static string ADMOB_APPID => Configured(SettingsManager.AdmobAppId,
        IsFirstEdition ? "ca-app-pub-0000000000000001~0000000001" : "ca-app-pub-0000000000000002~0000000002");

    public static string ADMOB_INTERSTITIAL_ADUNIT_ID => Configured(SettingsManager.AdmobInterstitialUnitId,
        IsFirstEdition ? "ca-app-pub-0000000000000001/0000000011" : "ca-app-pub-0000000000000002/0000000021");

    public static string REWARD_VIDEO_ADMOB_ADUNIT_ID => Configured(SettingsManager.AdmobRewardedVideoUnitId,
        IsFirstEdition ? "ca-app-pub-0000000000000001/0000000012" : "ca-app-pub-0000000000000002/0000000022");

    public static string AdmobBannerAdUnitId => Configured(SettingsManager.AdmobBannerUnitId,
        IsFirstEdition ? "ca-app-pub-0000000000000001/0000000013" : "ca-app-pub-0000000000000002/0000000023");

    /// <summary>The password of the issue-report archive; a setting with the built-in value as its default.
    /// It is a secret: never log or show it.</summary>
    public static string REPORT_ISSUE_PASSWD => Configured(SettingsManager.ReportIssuePassword, "Vq7rLm2Xe9Tz4Kb8Nw3p!");

    public static string USER_NICKNAME
    {
        get => SettingsManager.GetString(SettingsManager.UserNickname, string.Empty);
        set => SettingsManager.SetString(SettingsManager.UserNickname, value);
    }

    /// <summary>Whether dropped pieces join matching neighbours; on unless the player turned it off.</summary>
    public static bool EnablePuzzleStiking
    {
        get => SettingsManager.GetBoolean(SettingsManager.PuzzleSticking, true);
        set => SettingsManager.SetBoolean(SettingsManager.PuzzleSticking, value);
    }

    public static bool IS_SHOW_GAME_TIPS => true;

    /// <summary>The share e-mail's body: {0} the piece-count text, {1} the current set's alias.</summary>
    public static string SHARE_EMAIL_MSG(string pieceCount) =>
        WithLineBreaks(TextFormatter.SafeFormat(Text("SHARE_EMAIL_MSG"), pieceCount, GameState.PictureSetAlias));

    private static string Text(string key) => TextLookup?.Invoke(key) ?? key;

    /// <summary>Texts of the language files write a line break as the two characters backslash and n.</summary>
    private static string WithLineBreaks(string text) => text.Replace("\\n", Environment.NewLine, StringComparison.Ordinal);

    // An empty stored value would leave the game without an account or password: it falls back to the default.
    private static string Configured(string key, string defaultValue) =>
        SettingsManager.GetString(key, defaultValue) is { Length: > 0 } value ? value : defaultValue;
}
