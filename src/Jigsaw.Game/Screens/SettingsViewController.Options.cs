/*
 * Drives the tabs and the game options of the settings screen. CurrentTabState decides which
 * content shows: ChooseStartTab or a switched tab sets it, and UpdateTabsContent applies it. The
 * language buttons walk _availableLanguages, which is rebuilt around the current language at each
 * refresh, while sticking goes to Constants and the volumes and songs go to MusicPlayer. Handlers
 * of paired or grouped toggles act only for the toggle that is on.
 */
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Foundation.Collections;
using Jigsaw.Game.Media;
using Jigsaw.Game.Templates;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The tabs and the game options: sticking, language, volumes, the music player and rating.</summary>
public sealed partial class SettingsViewController
{
    /// <summary>The tab the screen opens on, chosen at its first show only: the game options outside the menu
    /// scene; in it the profile while the nickname or the e-mail is missing, else the game options.</summary>
    public static TABS_STATES StartTab(string sceneName, string nickname, string email)
    {
        if (sceneName != SceneManager.MENU_SCENE)
            return TABS_STATES.GAME_OPTIONS;
        return nickname.Length == 0 || email.Length == 0 ? TABS_STATES.PROFILE : TABS_STATES.GAME_OPTIONS;
    }

    private void ChooseStartTab()
    {
        // Here isInit means that the start tab is still to be chosen; clearing it keeps the
        // player's own tab on later calls.
        if (!isInit)
            return;
        isInit = false;
        CurrentTabState = StartTab(SceneManager.ActiveSceneName, Constants.USER_NICKNAME, SettingsManager.GetString(SettingsManager.Email, ""));
        if (CurrentTabState == TABS_STATES.GAME_OPTIONS && SceneManager.ActiveSceneName == SceneManager.MENU_SCENE)
        {
            // Notifying lets the toggles' change handlers run: OnTab ignores the two switched off
            // and shows the content for the one switched on last.
            settingsView.supportTab.Set(false, notify: true);
            settingsView.profileTab.Set(false, notify: true);
            settingsView.gameOptionsTab.Set(true, notify: true);
        }
    }

    private void UpdateTabsContent()
    {
        settingsView.gameOptionsTabCore.SetActive(CurrentTabState == TABS_STATES.GAME_OPTIONS);
        settingsView.profileTabCore.SetActive(CurrentTabState == TABS_STATES.PROFILE);
        settingsView.supportTabCore.SetActive(CurrentTabState == TABS_STATES.SUPPORT);
    }

    private void OnProfileTabClick() => OnTab(settingsView.profileTab, TABS_STATES.PROFILE);

    private void OnGameOptionsTabClick() => OnTab(settingsView.gameOptionsTab, TABS_STATES.GAME_OPTIONS);

    private void OnSupportTabClick()
    {
        OnTab(settingsView.supportTab, TABS_STATES.SUPPORT);
        // Runs when the tab is switched off too, because the early return in OnTab leaves only
        // OnTab.
        UpdateSyncButtonState();
    }

    // A toggle's change runs for the tab switched off too: only the one switched on picks the tab.
    private void OnTab(UIToggle toggle, TABS_STATES tab)
    {
        if (!toggle.Value)
            return;
        CurrentTabState = tab;
        UpdateTabsContent();
    }

    private void UpdateStickingToggles()
    {
        bool on = Constants.EnablePuzzleStiking;
        // Set silently, since the change handlers would store the value again and raise
        // OnStickingUpdate though the player chose nothing.
        settingsView.btnStickingOn.Set(on, notify: false);
        settingsView.btnStickingOff.Set(!on, notify: false);
    }

    private void OnBtnStickingOn() => StoreSticking(settingsView.btnStickingOn, true);

    private void OnBtnStickingOff() => StoreSticking(settingsView.btnStickingOff, false);

    private static void StoreSticking(UIToggle toggle, bool value)
    {
        // Switching the pair may report a change on both toggles; only the one now on stores its
        // value.
        if (!toggle.Value)
            return;
        Constants.EnablePuzzleStiking = value;
        OnStickingUpdate?.Invoke();
    }

    private void PositionLanguages()
    {
        // Without a language manager the list is empty, which UpdateLanguagesTogglesState shows as
        // a blank name with both step buttons off.
        var languages = _languageManager?.SupportedLanguages ?? Array.Empty<LanguageInfo>();
        _availableLanguages = new NavigationList<LanguageInfo>(languages);
        string current = _languageManager?.CurrentLanguageCode ?? LanguageFilesManager.CurrentLanguage;
        _availableLanguages.CurrnetIndex = _availableLanguages.FindIndex(l => l.Code == current);
    }

    /// <summary>The loaded language's name, and the step buttons off at the ends of the list.</summary>
    private void UpdateLanguagesTogglesState(LocalizationStore? store)
    {
        // The list is positioned anew each time, so the name and the ends follow the language now
        // loaded.
        PositionLanguages();
        var v = settingsView;
        bool any = _availableLanguages.Count > 0;
        v.labelCurrentLangName.Text = any ? _availableLanguages.Current.Name : "";
        // With three languages, index 0 turns off the previous button and index 2 the next one; a
        // single language turns off both.
        SettingsView.EnabledBtn(v.btnPrevLang, any && _availableLanguages.CurrnetIndex > 0);
        SettingsView.EnabledBtn(v.btnNextLang, any && _availableLanguages.CurrnetIndex < _availableLanguages.Count - 1);
    }

    private void OnBtnNextLangClick() => StepLanguage(+1);

    private void OnBtnPrevLangClick() => StepLanguage(-1);

    private void StepLanguage(int step)
    {
        if (_availableLanguages.Count == 0)
            return;
        var language = step > 0 ? _availableLanguages.MoveNext() : _availableLanguages.MovePrevious();
        // ChangeSystemLanguage takes no argument, so the chosen code is set before the call.
        LanguageFilesManager.CurrentLanguage = language.Code;
        LanguageFilesManager.ChangeSystemLanguage();
    }

    private void OnSoundChange()
    {
        float value = settingsView.sliderSound.Value;
        MusicPlayer.SoundVolume = value;
        // Only a slider at exactly 0 switches the sound off; at 0.01 it stays enabled, just quiet.
        MusicPlayer.isSoundEnabled = value != 0f;
    }

    private void OnMusicChange()
    {
        float value = settingsView.sliderMusic.Value;
        MusicPlayer.SeMusicVolume(value);
        MusicPlayer.isMusicEnabled = value != 0f;
    }

    /// <summary>
    /// Looked up at each use and possibly null: the labels then treat the music as stopped, and the
    /// buttons leave the player alone.
    /// </summary>
    private static MusicPlayer? Player => MusicPlayer.Instance;

    private void UpdateMusicSectionState()
    {
        bool stopped = Player?.PlayerStopped ?? true;
        settingsView.stopBtnSprite.Text = stopped ? Icons.Play : Icons.StopSquare;
        UpdateMusicSectionLabels(_languageManager);
    }

    private void UpdateMusicSectionLabels(LocalizationStore? store)
    {
        bool stopped = Player?.PlayerStopped ?? true;
        settingsView.StopTrackLabel.Text = UITexts.Text(stopped ? "PlayMusicBtn_Key" : "StopMusicBtn_Key");
        // The label names what the next click does: while the user's playlist plays it offers the
        // default one, matching OnShowMediaLibraryClick.
        settingsView.PlaylistLabel.Text = UITexts.Text(Player?.UserPlaylistPlaying == true ? "DefaultPlaylist_Key" : "PlaylistBtn_Key");
    }

    private void OnStopBtnClick()
    {
        if (Player is { } p)
        {
            if (p.PlayerStopped)
                p.Play();
            else
                p.Stop();
        }
        // Read back after the call, so the icon and the labels show the state the player is really
        // in.
        UpdateMusicSectionState();
    }

    private void OnNextSongClick() => Player?.Next();

    private void OnPrevSongClick() => Player?.Prev();

    /// <summary>Repeats the current track; no button is bound to it.</summary>
    public void OnLoopSongClick() => Player?.Loop();

    private void OnShowMediaLibraryClick()
    {
        if (Player is { } p)
        {
            // One button goes both ways: it leaves the user's playlist if that is playing,
            // otherwise it opens the media library to pick one.
            if (p.UserPlaylistPlaying)
                p.PlayUserPlaylist(false);
            else
                p.ShowMediaLibrary(PickerRectangle());
        }
        UpdateMusicSectionState();
    }

    private System.Drawing.RectangleF PickerRectangle()
    {
        var corners = UIManager.WidgetCornersInScreenSpace(settingsView.NativeIosMediaPickerViewContoller);
        var size = UIManager.WidgetSizeInScreenSpace(settingsView.NativeIosMediaPickerViewContoller);
        // RectangleF takes x, y, width and height, so the corner at index 1 is the origin and the
        // size extends from it.
        return new System.Drawing.RectangleF(corners[1].X, corners[1].Y, size.X, size.Y);
    }

    /// <summary>
    /// Does nothing while there is no shared UIManager.
    /// </summary>
    private void OnRateUsClick() => UIManager.sharedInstance?.OpenMarketUrl();
}
