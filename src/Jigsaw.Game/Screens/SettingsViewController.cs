using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Foundation.Collections;
using Jigsaw.Game.Media;
using Jigsaw.Game.Online;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The settings pop-up with three tabs: game options (volumes, sticking, language, the music player, rating),
/// profile (nickname, e-mail, avatar, issue report) and support (support-content sync, catalogue update,
/// contact). Outside the menu scene only the game options show, without the tab strip. Closing it saves the
/// profile and asks the game server for the balances.
/// </summary>
public sealed partial class SettingsViewController : ViewControllerBase
{
    /// <summary>The longest nickname kept: it goes into the profile, the score tables and the report's subject.</summary>
    public const int NicknameMaxLength = 32;

    /// <summary>Raised by the music player when its picker returns: the open settings refresh their music section.</summary>
    public static Action? UpdateMusicSectionSettingStateAction;

    /// <summary>Raised after the sticking setting changed; the running puzzle reads it again.</summary>
    public static Action? OnStickingUpdate;

    public readonly SettingsView settingsView;
    public TABS_STATES CurrentTabState = TABS_STATES.PROFILE;

    private LocalizationStore? _languageManager;
    private NavigationList<LanguageInfo> _availableLanguages = new();
    private bool isInit = true;

    public SettingsViewController()
        : base(typeof(SettingsViewController))
    {
        settingsView = CreateView<SettingsView>(PREFABS_FEATURES.SETTINGS_VIEW);
        settingsView.userNameInputField.CharacterLimit = NicknameMaxLength;
    }

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        _languageManager = LanguageFilesManager.Store;
        PositionLanguages();
    }

    public override void OnViewConstructed()
    {
        base.OnViewConstructed();
        settingsView.emailInputField.Value = SettingsManager.GetString(SettingsManager.Email, "");
        settingsView.userNameInputField.Value = Constants.USER_NICKNAME;
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = settingsView;
        UpdateMusicSectionSettingStateAction += UpdateMusicSectionState;
        Synchronization.OnUploadEnd += OnUploadComplited;

        v.btnBack.OnClick.Set(OnBackClick);
        v.overlay.OnClick.Set(OnOverlayClick);
        v.profileTab.OnChange.Set(OnProfileTabClick);
        v.gameOptionsTab.OnChange.Set(OnGameOptionsTabClick);
        v.supportTab.OnChange.Set(OnSupportTabClick);
        v.btnContactSupport.OnClick.Set(() => SendReportIssueEmail(true));
        v.btnSyncPackages.OnClick.Set(OnUpdateContentBtnClicked);
        v.btnUploadContent.OnClick.Set(OnSyncContentBtnClick);
        v.btnShowPlayList.OnClick.Set(OnShowMediaLibraryClick);
        v.btnStopNAtivePlayer.OnClick.Set(OnStopBtnClick);
        v.btnNextSong.OnClick.Set(OnNextSongClick);
        v.btnPrevSong.OnClick.Set(OnPrevSongClick);
        v.btnRateUs.OnClick.Set(OnRateUsClick);
        v.btnStickingOn.OnChange.Set(OnBtnStickingOn);
        v.btnStickingOff.OnChange.Set(OnBtnStickingOff);
        v.btnPrevLang.OnClick.Set(OnBtnPrevLangClick);
        v.btnNextLang.OnClick.Set(OnBtnNextLangClick);
        v.btnReportIssue.OnClick.Set(OnReportIssueBtnClick);

        v.sliderSound.Value = MusicPlayer.SoundVolume;
        v.sliderSound.OnChange.Set(OnSoundChange);
        v.sliderMusic.Value = MusicPlayer.MusicVolume;
        v.sliderMusic.OnChange.Set(OnMusicChange);

        if (_languageManager != null)
        {
            _languageManager.LanguageChanged += UpdateLanguagesTogglesState;
            _languageManager.LanguageChanged += UpdateMusicSectionLabels;
        }
        ShowAvatar();
        UpdateStickingToggles();
        UpdateLanguagesTogglesState(_languageManager);
        ChooseStartTab();
        UpdateTabsContent();
        v.tabsStorage.SetActive(SceneManager.ActiveSceneName == SceneManager.MENU_SCENE);
        UpdateMusicSectionState();
        v.settingsAndroid.SetActive(true);
        v.settingsIOS.SetActive(false);
    }

    public override void ShowView()
    {
        base.ShowView();
        settingsView.sliderSound.ForceUpdate();
        settingsView.sliderMusic.ForceUpdate();
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = settingsView;
        UpdateMusicSectionSettingStateAction -= UpdateMusicSectionState;
        Synchronization.OnUploadEnd -= OnUploadComplited;
        if (_languageManager != null)
        {
            _languageManager.LanguageChanged -= UpdateLanguagesTogglesState;
            _languageManager.LanguageChanged -= UpdateMusicSectionLabels;
        }
        foreach (var button in new[] { v.btnBack, v.overlay, v.btnContactSupport, v.btnSyncPackages, v.btnUploadContent, v.btnShowPlayList,
                     v.btnStopNAtivePlayer, v.btnNextSong, v.btnPrevSong, v.btnRateUs, v.btnPrevLang, v.btnNextLang, v.btnReportIssue })
            button.OnClick.Clear();
        foreach (var toggle in new[] { v.profileTab, v.gameOptionsTab, v.supportTab, v.btnStickingOn, v.btnStickingOff })
            toggle.OnChange.Clear();
        v.sliderSound.OnChange.Clear();
        v.sliderMusic.OnChange.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        NavigationController.PopViewController();
    }

    public override void DisposeView()
    {
        SaveProfile();
        ServerManager.GetBalances(true);
        base.DisposeView();
    }

    public void OnBackClick() => NavigationController.PopViewController();

    public void OnOverlayClick() => NavigationController.PopViewController();

    /// <summary>The avatar's colour and face by the profile's built-in avatar number (0 without a profile).</summary>
    private void ShowAvatar()
    {
        string number = "0";
        if (PlayerInfo.IsPlayerSaveExist && StoredProfile() is { InternalAvatar.Length: > 0 } player)
            number = player.InternalAvatar;
        settingsView.avatar.Color = AvatarArt.ColorOf(number);
    }

    /// <summary>The stored profile, read without letting its name and e-mail replace the settings (which are
    /// newer when the nickname prompt stored one); none when it cannot be read.</summary>
    private static PlayerInfo? StoredProfile()
    {
        string nickname = Constants.USER_NICKNAME;
        string email = SettingsManager.GetString(SettingsManager.Email, "");
        var player = new PlayerInfo();
        bool read = player.LoadPlayerInfo();
        Constants.USER_NICKNAME = nickname;
        SettingsManager.SetString(SettingsManager.Email, email);
        return read ? player : null;
    }
}
