/*
 * Holds the widget references of the settings screen, grouped by tab, for SettingsViewController
 * to fill and wire. Its one piece of logic is EnabledBtn, which keeps a button's enabled flag, its
 * drawn state and its collider in step. The controller uses it for the language step buttons.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Sliders;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The settings screen's widgets, set by its template: the tab strip and the three tabs' contents.</summary>
public sealed class SettingsView : ViewBase
{
    public GameObject settingsIOS = null!;
    public GameObject settingsAndroid = null!;
    public UIButton btnBack = null!;
    public UIButton overlay = null!;

    public GameObject tabsStorage = null!;
    public UIToggle profileTab = null!;
    public UIToggle gameOptionsTab = null!;
    public UIToggle supportTab = null!;
    public GameObject TabsCoreTable = null!;
    /// <summary>
    /// UpdateTabsContent compares CurrentTabState with each tab and activates only the matching one
    /// of these three contents.
    /// </summary>
    public GameObject profileTabCore = null!;
    public GameObject gameOptionsTabCore = null!;
    public GameObject supportTabCore = null!;

    // Game options.
    public UISlider sliderSound = null!;
    public UISlider sliderMusic = null!;
    /// <summary>
    /// The sticking pair shows one setting: UpdateStickingToggles sets the two to opposite values.
    /// </summary>
    public UIToggle btnStickingOn = null!;
    public UIToggle btnStickingOff = null!;
    public UILabel labelCurrentLangName = null!;
    public UIButton btnPrevLang = null!;
    public UIButton btnNextLang = null!;
    public UILabel PlaylistLabel = null!;
    public UIButton btnPrevSong = null!;
    public UIButton btnNextSong = null!;
    public UIButton btnShowPlayList = null!;
    public UIButton btnStopNAtivePlayer = null!;
    /// <summary>
    /// A label in spite of its name: UpdateMusicSectionState writes the play or the stop icon into
    /// it as text.
    /// </summary>
    public UILabel stopBtnSprite = null!;
    public UILabel StopTrackLabel = null!;
    /// <summary>
    /// Its rectangle on the screen is where PickerRectangle places the media library.
    /// </summary>
    public UIWidget NativeIosMediaPickerViewContoller = null!;
    public UIButton btnRateUs = null!;

    // Profile.
    public GameObject InputFieldsTable = null!;
    public UIInput userNameInputField = null!;
    public GameObject userNameRequiredField = null!;
    public UIInput emailInputField = null!;
    public GameObject emailNameRequiredField = null!;
    public UISprite avatar = null!;
    public UILabel avatarIcon = null!;
    public UIButton btnReportIssue = null!;

    // Support.
    public UIButton btnUploadContent = null!;
    public UIButton btnSyncPackages = null!;
    public UIButton btnContactSupport = null!;

    /// <summary>Enables or disables the button, drawn in its normal or its disabled state.</summary>
    public static void EnabledBtn(UIButton button, bool isEnabled)
    {
        button.IsEnabled = isEnabled;
        button.SetState(isEnabled ? ButtonState.Normal : ButtonState.Disabled, immediate: true);
        // The collider is optional; where the button has one, it follows the same flag.
        if (button.GetComponent<BoxCollider2D>() is { } collider)
            collider.Enabled = isEnabled;
    }
}
