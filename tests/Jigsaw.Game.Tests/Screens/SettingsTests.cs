/*
 * Opens the settings pop-up over a running menu and works its controls, then checks what reaches
 * the music player, the localization store, the static settings and the navigation stack. The
 * profile lives in static state, Constants.USER_NICKNAME and the stored e-mail, and helps decide
 * the tab the pop-up opens on, so a test that depends on it sets both before it calls Open. Most
 * controls act as soon as their value is assigned, while clicks and keys go through the host.
 */
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Media.Plugins;
using Jigsaw.Game.Online;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>The settings pop-up over the menu: its tabs, game options and profile.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Pushes the pop-up and steps one frame before handing it back. Stored values that should show
    /// in it must be set before this call.
    /// </summary>
    private SettingsViewController Open()
    {
        var settings = new SettingsViewController();
        NavigationController.PushViewControllerPopUp(settings);
        _ui.Host.Step();
        return settings;
    }

    private static bool ToggleOn(Engine.UI.UIToggle toggle) => toggle.Value;

    /// <summary>
    /// Opened from the game scene, the pop-up starts on the game options even with an empty
    /// profile. From the menu it starts on the profile until both the nickname and the e-mail are
    /// filled in.
    /// </summary>
    [Theory]
    [InlineData("game", "Nick", "n@example.org", TABS_STATES.GAME_OPTIONS)]
    [InlineData("game", "", "", TABS_STATES.GAME_OPTIONS)]
    [InlineData("menu", "", "n@example.org", TABS_STATES.PROFILE)]
    [InlineData("menu", "Nick", "", TABS_STATES.PROFILE)]
    [InlineData("menu", "Nick", "n@example.org", TABS_STATES.GAME_OPTIONS)]
    public void The_start_tab_follows_the_scene_and_the_profile(string scene, string nickname, string email, TABS_STATES expected) =>
        Assert.Equal(expected, SettingsViewController.StartTab(scene, nickname, email));

    [Fact]
    public void A_filled_profile_opens_on_the_game_options_and_the_tabs_switch_the_contents()
    {
        // Both parts are needed: with either one empty the menu would open the profile tab.
        Constants.USER_NICKNAME = "Nick";
        SettingsManager.SetString(SettingsManager.Email, "n@example.org");
        var s = Open();
        var v = s.settingsView;
        Assert.True(v.tabsStorage.ActiveSelf);
        Assert.Equal(TABS_STATES.GAME_OPTIONS, s.CurrentTabState);
        Assert.True(v.gameOptionsTabCore.ActiveSelf && !v.profileTabCore.ActiveSelf && !v.supportTabCore.ActiveSelf);

        v.supportTab.Value = true;
        Assert.Equal(TABS_STATES.SUPPORT, s.CurrentTabState);
        Assert.True(v.supportTabCore.ActiveSelf && !v.gameOptionsTabCore.ActiveSelf);
        // The tab toggles exclude each other, so switching support on has switched this one off
        // without a call of its own.
        Assert.False(ToggleOn(v.gameOptionsTab));
    }

    [Fact]
    public void Sliders_set_the_volumes_and_zero_mutes_and_the_sticking_choice_is_stored_and_announced()
    {
        var s = Open();
        var v = s.settingsView;
        // Zero clears the enabled flag, and a later value above zero sets it again, so the slider
        // serves as the mute switch too.
        v.sliderMusic.Value = 0f;
        Assert.False(MusicPlayer.isMusicEnabled);
        v.sliderMusic.Value = 0.5f;
        Assert.True(MusicPlayer.isMusicEnabled);
        Assert.Equal(0.5f, MusicPlayer.MusicVolume, 3);
        v.sliderSound.Value = 0f;
        Assert.False(MusicPlayer.isSoundEnabled);

        int announced = 0;
        SettingsViewController.OnStickingUpdate = () => announced++;
        Assert.True(v.btnStickingOn.Value);
        v.btnStickingOff.Value = true;
        Assert.False(Constants.EnablePuzzleStiking);
        Assert.False(v.btnStickingOn.Value);
        // Choosing off also switches the on toggle off, yet the change of both toggles is
        // announced just once.
        Assert.Equal(1, announced);
        // The callback is static and outlives this test, so it is taken off before another test
        // changes the setting.
        SettingsViewController.OnStickingUpdate = null;
    }

    [Fact]
    public void The_language_row_steps_through_the_languages_and_stops_at_the_ends()
    {
        var store = _ui.Host.Context.Localization;
        // Must come before Open. It gives the row two languages, English and then Deutsch, so one
        // click leads from the first end to the last.
        Assert.True(store.AddLanguage("<Language name=\"Deutsch\" code=\"de\"><Text key=\"Settings.Title\">Einstellungen</Text></Language>"));
        var s = Open();
        var v = s.settingsView;
        // The language row sits on the game options, and with no profile set up here the pop-up
        // may open on another tab.
        v.gameOptionsTab.Value = true;
        Assert.Equal("English", v.labelCurrentLangName.Text);
        Assert.False(v.btnPrevLang.IsEnabled);
        Assert.True(v.btnNextLang.IsEnabled);

        _ui.Click(v.btnNextLang);
        Assert.Equal("de", LanguageFilesManagerCode());
        Assert.Equal("Deutsch", v.labelCurrentLangName.Text);
        Assert.False(v.btnNextLang.IsEnabled);
        // A click at the last language changes nothing: the row does not wrap round to English.
        _ui.Click(v.btnNextLang);
        Assert.Equal("de", LanguageFilesManagerCode());
        Assert.True(v.btnPrevLang.IsEnabled);
    }

    private string LanguageFilesManagerCode() => _ui.Host.Context.Localization.CurrentLanguageCode;

    [Fact]
    public void The_profile_keeps_what_was_stored_for_an_empty_or_hint_input_and_limits_the_nickname()
    {
        Constants.USER_NICKNAME = "Old";
        SettingsManager.SetString(SettingsManager.Email, "old@example.org");
        var s = Open();
        var v = s.settingsView;
        v.userNameInputField.Value = "";
        // The hint text counts as no input, just as the empty nickname does, so saving keeps both
        // stored values. The save file is written all the same.
        v.emailInputField.Value = v.emailInputField.DefaultText;
        s.SaveProfile();
        Assert.Equal(("Old", "old@example.org"), (Constants.USER_NICKNAME, SettingsManager.GetString(SettingsManager.Email, "")));
        Assert.True(PlayerInfo.IsPlayerSaveExist);

        v.userNameInputField.Value = new string('x', 50);
        // The field cuts the text as it is assigned, before SaveProfile sees it, so the stored
        // name cannot be longer either.
        Assert.Equal(SettingsViewController.NicknameMaxLength, v.userNameInputField.Value.Length);
        s.SaveProfile();
        Assert.Equal(SettingsViewController.NicknameMaxLength, Constants.USER_NICKNAME.Length);
    }

    [Fact]
    public void Closing_with_an_unchanged_saved_profile_writes_no_profile_file()
    {
        Constants.USER_NICKNAME = "Nick";
        SettingsManager.SetString(SettingsManager.Email, "n@example.org");
        // Marks the profile as already saved. With this flag set and the fields untouched, closing
        // has nothing new to write.
        SettingsManager.SetBoolean(SettingsManager.IsProfileUpdated, true);
        var s = Open();
        _ui.Click(s.settingsView.btnBack);
        Assert.Null(NavigationController.TopViewController());
        Assert.False(PlayerInfo.IsPlayerSaveExist);
    }

    [Fact]
    public void The_back_key_closes_it()
    {
        Open();
        // The key press is handled in the frame that follows, so the stack can be checked only
        // after a step.
        _ui.Host.PressKey(Key.Escape);
        _ui.Host.Step();
        Assert.Null(NavigationController.TopViewController());
    }
}
