/*
 * Builds the contents of the game options and profile tabs, and stores in the SettingsView each
 * control it will need to reach later. Build calls GameOptions and Profile once each, passing the
 * shared tab table, and keeps the roots they return. Input, Slider and Choice each turn a name, a
 * text key and a position into a wired widget; captions go through Localized or Button so that
 * they follow the language. Only structure and references are made here: no setting is read or
 * saved, and no press is handled.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Sliders;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>The game options and the profile tab of the settings card.</summary>
internal static partial class SettingsViewTemplate
{
    /// <summary>
    /// Centre lines of the two columns, measured from the middle of the 900-wide card. A 360-wide
    /// slider at -220 spans -400 to -40 and a 340-wide button at 220 spans 50 to 390, so the
    /// columns stay apart and inside the card's half width of 450.
    /// </summary>
    private const float LeftColumn = -220f;
    private const float RightColumn = 220f;

    private static GameObject GameOptions(SettingsView view, Transform table)
    {
        var core = Kit.Child(table, "gameOptionsTabCore");
        var c = core.Transform;
        view.sliderSound = Slider(c, "sliderSound", Icons.Volume, "Settings.Sound", LeftColumn, 150f);
        view.sliderMusic = Slider(c, "sliderMusic", Icons.Music, "Settings.Music", LeftColumn, 70f);

        // The caption box is 360 wide and shifted by 8, so its left edge falls at -392, almost
        // level with the left edge of the first tile below it (-220 - 90 - 80 = -390).
        Localized(c, "labelSticking", "Settings.Sticking", 22, UISkin.Ink, 360, 32, LeftColumn + 8f, 0f).Alignment = TextAlignment.Left;
        // Both tiles share group 2, so they exclude each other without touching the tabs, which
        // are group 1. Neither is switched on here; the view has to show the stored setting.
        view.btnStickingOn = Choice(c, "btnStickingOn", "Settings.On", 2, LeftColumn - 90f, -46f);
        view.btnStickingOff = Choice(c, "btnStickingOff", "Settings.Off", 2, LeftColumn + 90f, -46f);

        Localized(c, "labelLanguage", "Settings.Language", 22, UISkin.Ink, 360, 32, LeftColumn + 8f, -110f).Alignment = TextAlignment.Left;
        view.btnPrevLang = Kit.RoundIconButton(c, "btnPrevLang", Icons.ChevronLeft, UISkin.Blue, 52, 5, LeftColumn - 150f, -156f);
        // Built empty and without a LocalizeWidget, because this text depends on the selected
        // language and is set through the view's field.
        view.labelCurrentLangName = Kit.Label(c, "labelCurrentLangName", "", 24, UISkin.Ink, 220, 40, 5, LeftColumn, -156f);
        view.btnNextLang = Kit.RoundIconButton(c, "btnNextLang", Icons.ChevronRight, UISkin.Blue, 52, 5, LeftColumn + 150f, -156f);

        Localized(c, "labelMusicPlayer", "Settings.MusicPlayer", 22, UISkin.Ink, 360, 32, RightColumn, 170f);
        view.btnPrevSong = Kit.RoundIconButton(c, "btnPrevSong", Icons.SkipBack, UISkin.Blue, 60, 5, RightColumn - 100f, 116f);
        view.btnStopNAtivePlayer = Kit.RoundIconButton(c, "btnStopNAtivePlayer", Icons.StopSquare, UISkin.Green, 72, 5, RightColumn, 116f);
        // The icon is itself a label, so the view can swap the stop glyph by changing its text. It
        // is found by the child name "Icon", which must match the name the button helper gives it,
        // or this line fails on a null.
        view.stopBtnSprite = view.btnStopNAtivePlayer.Transform.Find("Icon")!.GameObject.GetComponent<UILabel>()!;
        view.btnNextSong = Kit.RoundIconButton(c, "btnNextSong", Icons.SkipForward, UISkin.Blue, 60, 5, RightColumn + 100f, 116f);
        view.StopTrackLabel = Kit.Label(c, "StopTrackLabel", "", 20, UISkin.MutedInk, 300, 30, 5, RightColumn, 62f);
        view.btnShowPlayList = Kit.IconButton(c, "btnShowPlayList", Icons.ListMusic, "", UISkin.Amber, 340, 60, 5, RightColumn, 0f);
        view.PlaylistLabel = view.btnShowPlayList.GetComponentInChildren<UILabel>()!;
        // This is the widget of the playlist button itself, a second reference to one object:
        // hiding or moving it affects the button too.
        view.NativeIosMediaPickerViewContoller = view.btnShowPlayList.GetComponent<UIWidget>()!;
        view.btnRateUs = Button(c, "btnRateUs", Icons.Star, "Settings.RateUs", UISkin.Coral, 340, RightColumn, -130f);
        return core;
    }

    private static GameObject Profile(SettingsView view, Transform table)
    {
        var core = Kit.Child(table, "profileTabCore");
        var c = core.Transform;
        view.avatar = Kit.Sprite(c, "avatar", UISkin.Circle, 150, 150, UISkin.Amber, 5, -280f, 70f);
        view.avatarIcon = Kit.Icon(view.avatar.Transform, "Icon", Icons.User, 84, UISkin.Paper, 6);

        // The table is shifted 90 to the right to clear the avatar, and the fields inside it use x
        // relative to that shift. The report button hangs on the core instead, so it repeats the
        // 90 itself.
        view.InputFieldsTable = Kit.Child(c, "InputFieldsTable", 90f, 0f);
        var f = view.InputFieldsTable.Transform;
        view.userNameInputField = Input(f, "userNameInputField", "Settings.Nickname", "Settings.NicknameHint", 150f, out view.userNameRequiredField);
        view.emailInputField = Input(f, "emailInputField", "Settings.Email", "Settings.EmailHint", 40f, out view.emailNameRequiredField);
        view.btnReportIssue = Button(c, "btnReportIssue", Icons.Bug, "Settings.ReportIssue", UISkin.Coral, 400, 90f, -120f);
        Localized(c, "labelReportInfo", "REPORT_ISSUE_MESSAGE", 18, UISkin.MutedInk, 640, 52, 0f, -190f).MaxLineCount = 2;
        return core;
    }

    /// <summary>A caption above a white field that takes typing, and a red word beside the caption that shows while
    /// the field is required and empty.</summary>
    private static UIInput Input(Transform parent, string name, string captionKey, string hintKey, float y, out GameObject required)
    {
        // y lies between caption and field. For y = 150 the caption is centred at 154 (140 to 168)
        // and the field at 112 (84 to 140), so they just touch. Both start at x = -220: -70 - 150
        // for the caption, 0 - 220 for the field.
        var caption = Localized(parent, name + "Caption", captionKey, 20, UISkin.MutedInk, 300, 28, -70f, y + 4f);
        caption.Alignment = TextAlignment.Left;
        required = Localized(parent, name + "Required", "Settings.Required", 18, UISkin.Coral, 160, 28, 160f, y + 4f).GameObject;
        // Starts hidden; the caller keeps the object from the out parameter and decides when to
        // show it.
        required.SetActive(false);
        var field = Kit.Sprite(parent, name, UISkin.Button, 440, 56, Color.White, 5, 0f, y - 38f);
        field.AddCollider();
        var input = field.GameObject.AddComponent<UIInput>();
        // A child of the field, one depth above its white face, and 40 narrower so that typed text
        // keeps a margin of 20 at each side.
        var label = Kit.Label(field.Transform, "Label", "", 24, UISkin.Ink, 400, 44, 6);
        label.Alignment = TextAlignment.Left;
        input.Label = label;
        input.DefaultText = UITexts.Text(hintKey);
        return input;
    }

    /// <summary>An icon and caption over a track with a blue fill and a round knob; a press or drag sets it.</summary>
    private static UISlider Slider(Transform parent, string name, string icon, string key, float x, float y)
    {
        Kit.Icon(parent, name + "Icon", icon, 24, UISkin.Ink, 5, x - 160f, y + 20f);
        var caption = Localized(parent, name + "Caption", key, 22, UISkin.Ink, 280, 30, x, y + 20f);
        caption.Alignment = TextAlignment.Left;
        // The slider's own object draws nothing (a pale track there would fade the fill and the knob on it).
        var obj = Kit.Child(parent, name, x, y - 16f);
        // The press area is 360 by 44, larger than the 340 by 18 track, so the knob can still be
        // caught at either end, where half of its 34 sticks out. Its depth of 10 is above the
        // slider's drawn parts, which use 5 to 9.
        var area = obj.AddComponent<UIWidget>();
        area.SetSize(360, 44);
        area.Depth = 10;
        area.AddCollider();
        var track = Kit.Sprite(obj.Transform, "Track", UISkin.Bar, 340, 18, new Color(0.82f, 0.83f, 0.85f), 5);
        // Pinned by its left edge at -170, the left end of the 340-wide track, so a change of
        // width moves only the right end. At half value it is 170 wide and ends at 0, the middle.
        var fill = Kit.Sprite(obj.Transform, "Fill", UISkin.Bar, 340, 18, UISkin.Blue, 6, -170f, 0f);
        fill.Pivot = UIPivot.Left;
        var thumb = Kit.Sprite(obj.Transform, "Thumb", UISkin.Circle, 34, 34, UISkin.Paper, 8);
        // Being a child of the knob, the ring travels with it; 24 inside 34 leaves a pale rim of
        // 5.
        Kit.Sprite(thumb.Transform, "Ring", UISkin.Circle, 24, 24, UISkin.Blue, 9);
        var slider = obj.AddComponent<UISlider>();
        slider.Background = track;
        slider.Foreground = fill;
        slider.Thumb = thumb.Transform;
        return slider;
    }

    /// <summary>One of a pair of radio choices: a pale tile whose green face shows while chosen.</summary>
    private static UIToggle Choice(Transform parent, string name, string key, int group, float x, float y)
    {
        var (tile, toggle) = ToggleTile(parent, name, 160, 52, UISkin.Green, 5, x, y);
        toggle.Group = group;
        // ToggleTile puts the pale face at depth 5 and the green one at 6. Localized makes labels
        // at 5, so without this raise to 8 the green face would cover the caption.
        Localized(tile, "Label", key, 22, UISkin.Ink, 140, 36, 0f, 0f).Depth = 8;
        return toggle;
    }
}
