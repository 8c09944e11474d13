/*
 * Turns fixed key strings into display texts through Text, which is defined in another part of
 * this partial class. Text asks the TextLookup delegate and gives back the key itself when the
 * delegate is unset or returns null, so a missing translation shows up on screen as its key. A
 * getter keeps no result: a caller that stores the string keeps the old language until it reads
 * the property again. The string literal, not the property name, is what must match the language
 * files, and in a number of getters the two differ.
 */
namespace Jigsaw.Game.Foundation;

/// <summary>Named texts of the localisation store, read at every call so that they follow a change of language.</summary>
public static partial class Constants
{
    public static string NO_INTERNET_CONNECTION_TITLE => Text("NO_INTERNET_CONNECTION_TITLE");
    public static string NO_INTERNET_CONNECTION_MSG => Text("NO_INTERNET_CONNECTION_MSG");
    /// <summary>
    /// WithLineBreaks replaces the two characters backslash and n with Environment.NewLine, so a
    /// stored "Well\nDone" comes out on two lines. Getters that call Text alone return such a pair
    /// unchanged, so a text that gains a break in the language files needs this wrapper too.
    /// </summary>
    public static string CLAIM_REWARD_BTN_TITLE => WithLineBreaks(Text("Well_Done_Btn_Key"));
    /// <summary>
    /// Needs the same line break conversion; when no translation is found the key passes through it
    /// unchanged, as it holds no backslash.
    /// </summary>
    public static string REWARD_TITLE => WithLineBreaks(Text("RewardVideoBtn_Key"));
    public static string DELETE_PICTURE_TITLE => Text("Delete_Picture_Title");
    public static string DELETE_PICTURE_MSG => Text("Delete_Picture_Msg");
    public static string PREMIUM_EMAIL_MESSAGE => Text("Premium_Email_Message_Key");
    public static string REPORT_ISSUE_MESSAGE => Text("REPORT_ISSUE_MESSAGE");
    public static string REPORT_ISSUE_TITLE => Text("REPORT_ISSUE_TITLE");
    public static string CONTINUE_GAME_TITLE_KEY => Text("CONTINUE_GAME_TITLE_KEY");
    public static string CONTINUE_GAME_MSG_KEY => Text("CONTINUE_GAME_MSG_KEY");
    public static string CONTINUE_BUTTON_NO_KEY => Text("CONTINUE_BUTTON_NO_KEY");
    public static string CONTINUE_BUTTON_YES_KEY => Text("CONTINUE_BUTTON_YES_KEY");
    public static string QUIT_GAME_TITLE => Text("QUIT_GAME_TITLE");
    public static string QUIT_GAME_MSG => Text("QUIT_GAME_MSG");
    public static string OUT_OF_GOLDEN_PUZZLE_TITLE => Text("OUT_OF_GOLDEN_PUZZLE_TITLE");
    public static string OUT_OF_GOLDEN_PUZZLE_MSG => Text("OUT_OF_GOLDEN_PUZZLE_MSG");
    public static string MESSAGE_SUCCESSFULLY_SYNC_PACKAGES => Text("MESSAGE_SUCCESSFULLY_SYNC_PACKAGES");
    public static string MESSAGE_SUCCESSFULLY_DOWNLOAD_PERSONAL_CONTENT => Text("MESSAGE_SUCCESSFULLY_DOWNLOAD_PERSONAL_CONTENT");
    public static string TITLE_TIME_EXPIRED_IOTD => Text("TITLE_TIME_EXPIRED_IOTD");
    public static string MSG_TIME_EXPIRED_IOTD => Text("MSG_TIME_EXPIRED_IOTD");
    public static string TITLE_FAILED_UPDATE_PERSONAL_CONTENT => Text("TITLE_FAILED_UPDATE_PERSONAL_CONTENT");
    public static string MSG_FAILED_UPDATE_PERSONAL_CONTENT => Text("MSG_FAILED_UPDATE_PERSONAL_CONTENT");
    public static string TITLE_POP_UP_NOT_ENOUGH_PIECES => Text("TITLE_POP_UP_NOT_ENOUGH_PIECES");
    /// <summary>
    /// The property name and the key are spelled differently; only the key takes part in the
    /// lookup, so renaming the property is harmless to the translation while editing the literal is
    /// not.
    /// </summary>
    public static string MSG_POP_UP_NOT_ENIUGH_PIECES => Text("MSG_POP_UP_NOT_ENOUGH_PIECES");
    /// <summary>
    /// The four abbreviations use keys in another style than their property names; without a
    /// translation this one reads "AbbreviationDay", far longer than a unit label.
    /// </summary>
    public static string ABBREVIATION_DAY => Text("AbbreviationDay");
    public static string ABBREVIATION_HOUR => Text("AbbreviationHour");
    public static string ABBREVIATION_MINUTE => Text("AbbreviationMinute");
    public static string ABBREVIATION_SECONDS => Text("AbbreviationSecond");
    public static string STOP_PLAYING => Text("StopMusicBtn_Key");
    public static string START_PLAYING => Text("PlayMusicBtn_Key");
    public static string PLAYLIST_KEY => Text("PlaylistBtn_Key");
    public static string DEFAULT_PLAYLIST_KEY => Text("DefaultPlaylist_Key");
    public static string UpdatePopUpText => Text("PopUpUpdate_Text_Key");
    public static string UpdatePopUpPositiveBtnText => Text("PopUpUpdate_PositiveBtn_Key");
    public static string UpdatePopUpNegativeBtnText => Text("PopUpUpdate_NegativeBtn_Key");
    /// <summary>
    /// Looks up a key named for another popup, so a change to that entry in the language files
    /// changes this title as well.
    /// </summary>
    public static string TITLE_WINDOW_NOT_SETUP_EMAIL_ACCOUNT => Text("PURCHASE_FAILED_POPUP_TITLE_KEY");
    public static string MESSAGE_WINDOW_NOT_SETUP_EMAIL_ACCOUNT => Text("MESSAGE_WINDOW_NOT_SETUP_EMAIL_ACCOUNT");
    public static string TEXT_BUTTON_CLOSE_POP_UP_IOS => Text("btnDone_Label");
    public static string SPECIAL_EVENT_MSG_CONGRATULATION_FINISHED_PICTURE => Text("Event_Puzzle_Finished");
    /// <summary>
    /// The dot is an ordinary character of the key here: Text passes the whole string to the lookup
    /// and splits nothing.
    /// </summary>
    public static string SPECIAL_EVENT_LABEL_COLLECTED_PIECES => Text("SpecialEvent.CollectedPieces");
    public static string SPECIAL_EVENT_LABEL_TIME_LEFT => Text("SpecialEvent.TimeLeft");
    public static string SPECIAL_EVENT_HEADER_TIMER_TASK => Text("SpecialEvent.HeaderTimerTask");
    public static string SPECIAL_EVENT_BTN_UNLOCK => Text("SpecialEvent.Unlock");
    public static string SPECIAL_EVENT_MSG_CONGRATULATION_MINI_GAME => Text("SpecialEvent.MSG_CONGRATULATION_MINI_GAME");
    public static string SPECIAL_EVENT_MSG_OUT_PIECES => Text("SpecialEvent.MSG_OUT_PIECES");

    // Getters that no screen uses at present; their keys stay in the language files.
    public static string UPDATE_APP_TITLE => Text("UPDATE_APP_TITLE");
    public static string UPDATE_APP_MESSAGE => Text("UPDATE_APP_MESSAGE");
    public static string UPDATE_APP_BUTTON_OK_LABEL => Text("Update_Key");
    public static string BUNDLE_POPUP_KEY => Text("BUNDLE_POPUP_KEY");
    public static string IOS_WALLPAPER_POPUP_TITLE => Text("IOS_WALLPAPER_POPUP_MESSAGE1");
    public static string IOS_WALLPAPER_POPUP_MESSAGE => Text("IOS_WALLPAPER_POPUP_MESSAGE");
    public static string TITLE_POP_UP_FEATURE_DAILY_IMAGE => Text("TITLE_POP_UP_FEATURE_DAILY_IMAGE");
    public static string MESSAGE_FEATURE_DAILY_IMAGE => Text("MESSAGE_FEATURE_DAILY_IMAGE");
    public static string SPECIAL_EVENT_TITLE_OUT_PIECES => Text("SpecialEvent.TITLE_OUT_PIECES");
    public static string YOU_ARE_GOING_TO_BUY => Text("YOU_ARE_GOING_TO_BUY");

    /// <summary>
    /// Does not go through Text, so neither TextLookup nor the current language has an effect on
    /// it.
    /// </summary>
    public static string INVITE_FB_USER_TITLE => string.Empty;

    public static string INVITE_FB_USER_MSG => string.Empty;
}
