/*
 * Holds compile-time constants, in contrast to the text and edition members of the same partial
 * class, which are evaluated at each read. The compiler copies a const into the code that uses it,
 * so another assembly sees a changed value only after it is rebuilt. None of them depends on the
 * edition or on a setting.
 */
namespace Jigsaw.Game.Foundation;

/// <summary>Fixed numbers and names; the code that uses one says what it means there.</summary>
public static partial class Constants
{
    public const int FIREWORKS_VERTICAL_POS = 170;
    public const int FIREWORKS_VERTICAL_POS_WITH_ADS = 240;
    public const int MIN_PACKAGE_PRICE = 2350;
    public const int HOURS_BETWEEN_IOTD_SHOWING = 24;
    public const int GAMES_BEFORE_IOTD_SHOWING = 5;
    public const int NUMBER_RUN_APP_FOR_SHOW_POP_DAILY_IMAGE = 5;
    public const int TIME_FREE_SHOW_PREVIEW = 300;
    public const int TOTAL_NICKNAME_POPUP_COUNT_TO_SHOW = 5;
    public const int MAX_MAGNET_SLIDER_STEPS = 20;
    public const float DEFAULT_VOLUME_MUSIC = 0.3f;
    public const float DEFAULT_VOLUME_SOUND = 1.0f;
    /// <summary>
    /// The three time-outs double from step to step: 10, 20, 40.
    /// </summary>
    public const float LOADING_VIEW_TIME_OUT_SMALL = 10.0f;
    public const float LOADING_VIEW_TIME_OUT = 20.0f;
    public const float LOADING_VIEW_TIME_OUT_BIG = 40.0f;
    /// <summary>
    /// The hide delays rise in the order plain, medium, long: 0.6, 1.5, 3.0.
    /// </summary>
    public const float LOADING_VIEW_HIDE_DELAY = 0.6f;
    public const float LOADING_VIEW_HIDE_MEDIUM_DELAY = 1.5f;
    public const float LOADING_VIEW_HIDE_LONG_DELAY = 3.0f;
    public const float LOADING_VIEW_PROGRESS_FULL = 1.0f;
    public const int CENTER_ON_CHILD_AUTO_ALIGN_MIN_CHILD_COUNT_SCALE_4_3 = 4;
    public const float SCROLL_GRID_START_RIGHT_ALIGN_VALUE = 0.9f;
    public const float TIME_BEFORE_START_GAME_ON_LONG_PRESS = 0.2f;
    public const float IPAD_RATIO = 1.4f;
    public const int UIROOT_PHONE_SCREEN_HEIGHT = 1100;
    public const int PLAY_VIEW_SPACE_BETWEEN_PACKAGES = 20;
    public const float DEFAULT_POSITION_SCROLL_PLAY_VIEW = 0.0f;
    public const int DOWN_POSITION_SCROLL_PLAY_VIEW = 1068;
    public const int DOWN_POSITION_SCROLL_PLAY_VIEW_SMARTHONE = 785;
    public const float SPECIAL_EVENT_TIME_UNTIL_NEXT_UPDATE_TABLE_RECORDS = 30.0f;

    // Carousel centring by device class: centre, half and quarter positions.
    public const float IPHONE_OLD_CENTER_VALUE = 0.45f;
    /// <summary>
    /// Equal to the centre value of this class, whereas the other three classes step up from centre
    /// to half to quarter.
    /// </summary>
    public const float IPHONE_OLD_HALF_CENTER_VALUE = 0.45f;
    public const float IPHONE_OLD_QUARTER_CENTER_VALUE = 0.67f;
    public const float IPHONE_NEW_CENTER_VALUE = 0.5f;
    public const float IPHONE_NEW_HALF_CENTER_VALUE = 0.6f;
    public const float IPHONE_NEW_QUARTER_CENTER_VALUE = 0.7f;
    public const float IPAD_CENTER_VALUE = 0.45f;
    public const float IPAD_HALF_CENTER_VALUE = 0.59f;
    public const float IPAD_QUARTER_CENTER_VALUE = 0.675f;
    /// <summary>
    /// The three tablet values match the IPHONE_NEW ones but are separate constants, so a change to
    /// one group leaves the other as it is.
    /// </summary>
    public const float TABLET_CENTER_VALUE = 0.5f;
    public const float TABLET_HALF_CENTER_VALUE = 0.6f;
    public const float TABLET_QUARTER_CENTER_VALUE = 0.7f;

    public const string SYNCRONIZATION_JSON_NAME = "content.json";
    public const string SYNCRONIZATION_PERSONAL_CONTENT = "user_content";
    public const string SYNCRONIZATION_BONUS_KEY = "user_bonus";
    public const string DOWNLOAD_ONLY_JSON = "download_only_json";
    /// <summary>
    /// A string, not a number: comparing it with an integer 0 needs a conversion.
    /// </summary>
    public const string DEFAULT_ICON = "0";
    public const string DEFAULT_IMAGE_OF_THE_DAY_PACKAGE_NAME = "DefaultImageOfTheDay";
    public const string SHARE_EMAIL_SUBJECT = "Vorrel Jigsaw Puzzles";
    /// <summary>
    /// The constant is the bare string and does not pass through Text, so reading it alone gives no
    /// translation.
    /// </summary>
    public const string TEXT_BUTTON_OPEN_MY_COLLECTION = "PlayPackageView.BackgroundHolderOtherPackages.Header_Key";
    public const string TEXT_BUTTON_CLOSE_MY_COLLECTION = "PlayPackageView.BackgroundHolderOtherPackages.Header_Key1";
    /// <summary>
    /// The spelling is part of the value; whatever is looked up by this name has to be spelled the
    /// same way.
    /// </summary>
    public const string SPECIAL_EVENT_NAME_IMG_FIRST_PLACE = "Trophey_1";
    public const string SPECIAL_EVENT_NAME_IMG_SECOND_PLACE = "Trophey_2";
    public const string SPECIAL_EVENT_NAME_IMG_THRID_PLACE = "Trophey_3";
    public const string SPECIAL_EVENT_NAME_IMG_MEDAL_PLACE = "Trophey_medal";
}
