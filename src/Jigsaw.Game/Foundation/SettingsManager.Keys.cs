namespace Jigsaw.Game.Foundation;

/// <summary>The names of the fixed settings keys. Names are case-sensitive and exact: they are the keys of the
/// player's stored preferences, so renaming one loses what players have stored under it.</summary>
public static partial class SettingsManager
{
    // Audio.
    public const string isMusicMuted = "music_muted";
    public const string isSoundMuted = "sound_muted";
    public const string isMusicLoop = "music_loop";
    public const string volumeMusic = "music_volume";
    public const string volumeSound = "sound_volume";
    public const string CurrentSong = "current_adult_song";

    // Main play screen and pop-ups.
    public const string LastPackageCode = "package_code";
    public const string LastOpenPicture = "last_open_picture_index";
    public const string lastUsedMode = "last_used_mode";
    public const string PopUpGoToDailyPuzzlesWasShowed = "popup_goto_daily_puzzles_was_showed";
    public const string PopUpGoToDailyPuzzlesLastShowingDate = "popup_goto_daily_puzzles_last_showing_date";

    // Profile.
    public const string UserNickname = "user_nickname";
    public const string Email = "user_email";
    public const string IsProfileUpdated = "is_profile_updated";

    // Play.
    public const string PuzzleSticking = "puzzle_sticking";
    public const string IsRotationEnabled = "is_rotation_enabled";
    public const string IsFirstGameRun = "is_first_game_run";
    public const string IsCoinsRewarded = "is_coins_rewarded";
    public const string IsEmbededPackageOpen = "is_embeded_package_open";

    // Content.
    public const string CurrentLanguage = "current_language";
    public const string JsonLastDateModified = "json_last_date_modified";
    public const string packagesVersion = "packages_version";
    public const string isPackagesPreprocessed = "is_packages_preprocessed";

    // Economy and social.
    public const string CurrentBalancePiggyBank = "current_balance_piggy_bank";
    public const string DateLastShakePiggyBank = "date_last_shake_piggy_bank";
    public const string LAST_FB_VISIT = "lastFBVisit";
    public const string LAST_FB_UPDATE = "lastFBUpdate";
    public const string CrossApplicationIsInstalled = "QRLXInstalled";
    public const string IsGetRewardForCrossPromo = "IsGetRewardForQRLX";

    // Keys that older builds stored and nothing reads any more; kept so their names stay reserved.
    public const string ScoresCount = "scores_count";
    public const string UserHardwareId = "user_hw_id";
    public const string SpecialEventVersion = "special_event_version";
    public const string SpecialHintPopup = "special_hint_popup";
    public const string FirstRun = "first_run";
    public const string IsDeleteSavesPrevBuild = "is_delete_saves_prev_build";
    public const string IsDeletedBadPackages = "is_deleted_bad_packages";
    public const string WasDeletedOldIotdPackagesSecondTime = "was_deleted_old_IOTD_packages_second_time";
    public const string SavedAppVersion = "saved_app_version";
    public const string LastUpdateDate = "last_update_date";
    public const string PopUpNewsIsShowed = "pop_up_news_is_showed";
    public const string NicknameViewCountShows = "nickname_view_count_shows";

    // Configuration values a desktop build keeps as settings, so a player or a test can point them elsewhere;
    // each defaults to the edition's built-in value (see Constants and Location).
    public const string ContentServerRoot = "content_server_root";
    public const string GameServerRoot = "game_server_root";
    public const string ReportIssuePassword = "report_issue_password";
    public const string AdmobAppId = "admob_app_id";
    public const string AdmobInterstitialUnitId = "admob_interstitial_unit_id";
    public const string AdmobRewardedVideoUnitId = "admob_rewarded_video_unit_id";
    public const string AdmobBannerUnitId = "admob_banner_unit_id";

    // Limits against hostile servers and damaged files.
    public const string MaxPicturePixels = "max_picture_pixels";
    // The desktop's device-support stand-in: the apps counted as installed (names separated by commas or blanks,
    // none by default) and the web address a search query is appended to.
    public const string InstalledApps = "installed_apps";
    public const string SearchAddress = "search_address";

    /// <summary>"GameTime_" key: seconds played in the current game of that picture, board and style.</summary>
    public static string GameTimeKey(string alias, int pictureIndex, int pieceCount, bool rotation) =>
        "GameTime_" + PictureKeySuffix(alias, pictureIndex, pieceCount, rotation);

    /// <summary>"Best_" key: the shortest completion time of that picture, board and style, in seconds.</summary>
    public static string BestTimeKey(string alias, int pictureIndex, int pieceCount, bool rotation) =>
        "Best_" + PictureKeySuffix(alias, pictureIndex, pieceCount, rotation);

    // Decimal numbers and "True"/"False", whatever the culture: stored keys must not change with the language.
    private static string PictureKeySuffix(string alias, int pictureIndex, int pieceCount, bool rotation) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{alias}_{pictureIndex}_{pieceCount}_{(rotation ? "True" : "False")}");
}
