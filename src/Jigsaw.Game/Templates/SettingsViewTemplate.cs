using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/SettingsView": a wide paper card with the title, a strip of three tabs (game options,
/// profile, support) and the contents of each tab below it; the card's labels follow the language.</summary>
internal static partial class SettingsViewTemplate
{
    public const int CardWidth = 900;
    public const int CardHeight = 620;
    private const float TabsY = 200f;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<SettingsView>(parent, "SettingsView", CardWidth, CardHeight);
        view.overlay = overlay;
        root.AddComponent<UIToggleScope>(); // the tab and sticking groups are this card's own
        view.settingsAndroid = t.GameObject;
        view.settingsIOS = Kit.Child(root.Transform, "SettingsIOS");
        view.settingsIOS.SetActive(false);
        Kit.Icon(t, "TitleIcon", Icons.Settings, 34, UISkin.Blue, 5, -76f, CardHeight / 2f - 48f);
        Localized(t, "labelTitle", "Settings.Title", 34, UISkin.Ink, 260, 48, 24f, CardHeight / 2f - 48f);
        view.btnBack = Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!;

        view.tabsStorage = Kit.Child(t, "tabsStorage", 0f, TabsY);
        view.gameOptionsTab = Tab(view.tabsStorage.Transform, "gameOptionsTab", Icons.Settings, "Settings.TabGame", -270f);
        view.profileTab = Tab(view.tabsStorage.Transform, "profileTab", Icons.User, "Settings.TabProfile", 0f);
        view.supportTab = Tab(view.tabsStorage.Transform, "supportTab", Icons.LifeBuoy, "Settings.TabSupport", 270f);
        view.profileTab.Set(true, notify: false);

        view.TabsCoreTable = Kit.Child(t, "TabsCoreTable", 0f, -40f);
        var table = view.TabsCoreTable.Transform;
        view.gameOptionsTabCore = GameOptions(view, table);
        view.profileTabCore = Profile(view, table);
        view.supportTabCore = Support(view, table);
        return root;
    }

    /// <summary>A label whose text is the localised text of a key, again after every change of language.</summary>
    internal static UILabel Localized(Transform parent, string name, string key, int size, Color color, int width, int height, float x, float y)
    {
        var label = Kit.Label(parent, name, key, size, color, width, height, 5, x, y);
        Localize(label, key);
        return label;
    }

    /// <summary>The label's text becomes the key's text when it starts and again at every change of language.</summary>
    internal static void Localize(UILabel label, string key)
    {
        label.Text = key; // the localiser reads its key from the label's first text
        label.GameObject.AddComponent<LocalizeWidget>();
    }

    /// <summary>One tab of the strip: a rounded tile whose blue face shows while it is the open tab.</summary>
    private static UIToggle Tab(Transform parent, string name, string icon, string key, float x)
    {
        var (tile, toggle) = ToggleTile(parent, name, 250, 60, UISkin.Blue, 4, x, 0f);
        toggle.Group = 1;
        Kit.Icon(tile, "Icon", icon, 26, UISkin.Ink, 7, -90f, 0f);
        Localized(tile, "Label", key, 22, UISkin.Ink, 170, 40, 20f, 0f).Depth = 7;
        return toggle;
    }

    /// <summary>A toggle's tile: a pale face, and over it a face of <paramref name="onColor"/> shown while on. The
    /// tile itself draws nothing, so that the pale face's alpha does not fade what lies on it.</summary>
    internal static (Transform Tile, UIToggle Toggle) ToggleTile(Transform parent, string name, int width, int height, Color onColor, int depth, float x, float y)
    {
        var tile = Kit.Child(parent, name, x, y);
        var area = tile.AddComponent<UIWidget>();
        area.SetSize(width, height);
        area.Depth = depth + 3; // above the card, which takes the presses that miss its buttons
        area.AddCollider();
        var toggle = tile.AddComponent<UIToggle>();
        Kit.Sprite(tile.Transform, "Off", UISkin.Button, width, height, UISkin.MutedInk with { A = 0.16f }, depth);
        var on = Kit.Sprite(tile.Transform, "On", UISkin.Button, width, height, onColor, depth + 1);
        toggle.Checkmark = on;
        on.Alpha = 0f;
        return (tile.Transform, toggle);
    }

    private static UIButton Button(Transform parent, string name, string icon, string key, Color color, int width, float x, float y)
    {
        var button = Kit.IconButton(parent, name, icon, key, color, width, 60, 5, x, y);
        Localize(button.GetComponentInChildren<UILabel>()!, key);
        return button;
    }

    private static GameObject Support(SettingsView view, Transform table)
    {
        var core = Kit.Child(table, "supportTabCore");
        var c = core.Transform;
        Localized(c, "labelSupport", "Settings.SupportInfo", 22, UISkin.MutedInk, 700, 60, 0f, 150f).MaxLineCount = 2;
        view.btnUploadContent = Button(c, "btnUploadContent", Icons.Download, "Settings.Sync", UISkin.Green, 440, 0f, 60f);
        view.btnSyncPackages = Button(c, "btnSyncPackages", Icons.Refresh, "Settings.UpdateCatalogue", UISkin.Blue, 440, 0f, -20f);
        view.btnContactSupport = Button(c, "btnContactSupport", Icons.Mail, "Settings.Contact", UISkin.Coral, 440, 0f, -100f);
        return core;
    }
}
