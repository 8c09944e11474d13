using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>
/// "Prefabs/UI/Game/GameMenu": a paper panel the height of the screen that waits just beyond its right edge and
/// slides in over a dimmed board: the "paused" header with the board's size and rotation, then the actions;
/// the background chooser takes the actions' place when asked for.
/// </summary>
internal static class GameMenuTemplate
{
    public const int MenuWidth = 380;
    public const float SlideSeconds = 0.3f;
    private const int ButtonWidth = 332;
    private const int ButtonHeight = 54;
    private static readonly Color Action = UISkin.Blue;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "GameMenu", Kit.ScreenDepth + 10);
        var view = root.AddComponent<GameMenuView>();
        view.btnOverlay = Kit.Overlay(root.Transform, "btnOverlay", 0).GetComponent<UIButton>()!;
        view.btnOverlay.GameObject.SetActive(false);

        var dock = GameToolbarTemplate.Dock(root.Transform, parent, 1f);
        var menu = Kit.Sprite(dock.Transform, "Menu", UISkin.Panel, MenuWidth + 30, 740, UISkin.Paper, 2, 0f, 0f);
        menu.Pivot = UIPivot.Left;
        menu.AddCollider();
        view.menuWidget = menu;
        var tween = menu.GameObject.AddComponent<TweenPosition>();
        tween.Duration = SlideSeconds;
        tween.Method = EaseMethod.EaseOut;
        tween.IgnoreTimeScale = true;
        tween.Enabled = false;
        view.tweenMenu = tween;
        var t = menu.Transform;
        const float cx = MenuWidth / 2f + 6f;

        view.InfoPaused = Kit.Child(t, "InfoPaused", cx, 306f);
        Kit.Icon(view.InfoPaused.Transform, "Icon", Icons.Pause, 30, UISkin.Coral, 4, -78f, 0f);
        Kit.Label(view.InfoPaused.Transform, "Label", UITexts.Text("GameMenu.Paused"), 34, UISkin.Ink, 200, 44, 4, 12f, 0f);
        view.InfoPaused.SetActive(false);
        Kit.Icon(t, "PiecesIcon", Icons.Puzzle, 22, UISkin.MutedInk, 4, cx - 150f, 258f);
        view.labelPiecesCount = Kit.Label(t, "labelPiecesCount", "", 22, UISkin.Ink, 52, 30, 4, cx - 110f, 258f);
        Kit.Label(t, "PiecesLabel", UITexts.Text("GameMenu.Pieces"), 20, UISkin.MutedInk, 70, 30, 4, cx - 50f, 258f).Alignment = TextAlignment.Left;
        Kit.Icon(t, "RotationIcon", Icons.Rotate, 20, UISkin.MutedInk, 4, cx + 20f, 258f);
        view.labelRotationOn = Kit.Label(t, "labelRotationOn", UITexts.Text("GameMenu.RotationOn"), 20, UISkin.MutedInk, 130, 30, 4, cx + 100f, 258f).GameObject;
        view.labelRotationOff = Kit.Label(t, "labelRotationOff", UITexts.Text("GameMenu.RotationOff"), 20, UISkin.MutedInk, 130, 30, 4, cx + 100f, 258f).GameObject;
        Kit.Sprite(t, "Rule", UISkin.White, ButtonWidth, 2, UISkin.MutedInk with { A = 0.25f }, 3, cx, 232f);

        BuildActions(view, t, cx);
        BuildBackgrounds(view, t, cx);
        return root;
    }

    private static void BuildActions(GameMenuView view, Transform menu, float cx)
    {
        var table = Kit.Child(menu, "tableButton");
        view.tableButton = table;
        var t = table.Transform;
        float y = 192f;
        view.btnPictures = HintToggle(t, cx, y);
        view.btnCornerPieces = EdgesButton(view, t, cx, y -= 62f);
        view.btnFindPieces = Item(t, "btnFindPieces", Icons.Search, "GameMenu.FindPieces", Action, cx, y -= 62f);
        view.btnBackground = Item(t, "btnBackground", Icons.Image, "GameMenu.Background", Action, cx, y -= 62f);
        view.btnRestart = Item(t, "btnRestart", Icons.Restart, "GameMenu.Restart", UISkin.Amber, cx, y -= 62f);
        view.btnSettings = Item(t, "btnSettings", Icons.Settings, "GameMenu.Settings", Action, cx, y -= 62f);
        view.btnShareImage = Item(t, "btnShareImage", Icons.Share, "GameMenu.Share", Action, cx, y -= 62f);
        view.iconSharingAndroid = view.btnShareImage.Transform.Find("Icon")!.GameObject;
        view.iconSharingIos = Kit.Child(view.btnShareImage.Transform, "IconIos");
        view.btnMenu = Item(t, "btnMenu", Icons.House, "GameMenu.Menu", UISkin.Coral, cx, y - 72f);
    }

    private static UIButton Item(Transform parent, string name, string icon, string key, Color color, float x, float y) =>
        Kit.IconButton(parent, name, icon, UITexts.Text(key), color, ButtonWidth, ButtonHeight, 4, x, y);

    /// <summary>The hint switch: a button-shaped toggle with a check that shows while the picture is shown.</summary>
    private static UIToggle HintToggle(Transform parent, float x, float y)
    {
        var tile = Kit.IconTile(parent, "btnPictures", Icons.Eye, UITexts.Text("GameMenu.Hint"), UISkin.Green, ButtonWidth, ButtonHeight, 4, x, y);
        var obj = tile.GameObject;
        var toggle = obj.AddComponent<UIToggle>();
        var box = Kit.Sprite(obj.Transform, "Box", UISkin.Circle, 32, 32, UISkin.Paper with { A = 0.3f }, 6, ButtonWidth / 2f - 30f, 0f);
        toggle.Checkmark = Kit.Icon(box.Transform, "Check", Icons.Check, 22, UISkin.Paper, 7);
        toggle.Checkmark.Alpha = toggle.Value ? 1f : 0f; // the toggle drew its mark before it had one
        return toggle;
    }

    /// <summary>The edges-only button: a frame while it would show the edges only, layers while it would bring
    /// every piece back.</summary>
    private static UIButton EdgesButton(GameMenuView view, Transform parent, float x, float y)
    {
        var button = Item(parent, "btnCornerPieces", "", "GameMenu.Edges", Action, x, y);
        var icon = button.Transform.Find("Icon")!;
        view.iconCornerFilterEnabled = Kit.Icon(icon, "iconCornerFilterEnabled", Icons.Frame, ButtonHeight / 2, Color.White, 6).GameObject;
        view.iconCornerFilterDisabled = Kit.Icon(icon, "iconCornerFilterDisabled", Icons.Layers, ButtonHeight / 2, Color.White, 6).GameObject;
        return button;
    }

    /// <summary>The background chooser in the actions' place: its scrolling column of covers under the header,
    /// the way back to the actions below it.</summary>
    private static void BuildBackgrounds(GameMenuView view, Transform menu, float cx)
    {
        var box = Kit.Child(menu, "containerBackground");
        view.containerBackground = box;
        box.SetActive(false);
        var column = BackgroundViewTemplate.Build(box.Transform);
        column.Transform.LocalPosition = new System.Numerics.Vector3(cx, -20f, 0f);
        // Its clipped list is drawn just over the menu, not at the pop-ups' depth.
        column.GetComponentInChildren<UIPanel>(includeInactive: true)!.Depth = Kit.ScreenDepth + 11;
        view.btnBack = Item(box.Transform, "btnBack", Icons.ArrowLeft, "GameMenu.Back", Action, cx, -305f);
    }
}
