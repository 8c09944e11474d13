using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Screens;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>
/// The game screen's toolbar: a slate column docked to the left edge of the screen, beside the board, with the
/// menu button, the play time (a tap pauses), the picture preview and the magnets with their count; and the
/// floating tip in the lower middle. Part of the game screen, built by its UI manager.
/// </summary>
internal static class GameToolbarTemplate
{
    public const int ColumnWidth = 128;
    public const int ColumnHeight = 330;

    /// <summary>The gap between the screen's left edge and the column.</summary>
    public const float ColumnInset = 16f;

    /// <summary>The column's middle above the screen's middle: it holds the upper half, clear of the tray.</summary>
    public const float ColumnCentreY = 180f;

    /// <summary>The column in the UI root's units, x from the screen's left edge, y up from its middle: the board
    /// panel keeps clear of it.</summary>
    public static RectF Column => new(ColumnInset, ColumnCentreY - ColumnHeight / 2f, ColumnWidth, ColumnHeight);

    public static GameToolbar Build(Transform parent)
    {
        var root = Kit.Root(parent, "GameScreen", Kit.ScreenDepth);
        var toolbar = root.AddComponent<GameToolbar>();
        var holder = Kit.Child(root.Transform, "ToolbarHolder");
        toolbar.ToolbarHolder = holder;
        var dock = Dock(holder.Transform, parent, 0f);
        var area = Column;
        Kit.Sprite(dock.Transform, "Column", UISkin.Panel, ColumnWidth, ColumnHeight, UISkin.Ink with { A = 0.72f }, 0, area.Center.X, area.Center.Y);
        // No collider: the column lies beside the board panel, and between its buttons it takes no touch.
        float x = area.Center.X;

        toolbar.btnOpenMenu = Kit.RoundIconButton(dock.Transform, "btnOpenMenu", Icons.Menu, UISkin.Blue, 64, 2, x, 300f);
        toolbar.btnTimer = TimerButton(dock.Transform, x, 232f);
        toolbar.previewButton = Kit.RoundIconButton(dock.Transform, "previewButton", Icons.Image, UISkin.Green, 56, 2, x, 162f);
        toolbar.magnetButton = MagnetButton(dock.Transform, x, 80f);

        var tipHolder = Kit.Child(root.Transform, "TipHolder", 0f, -620f);
        tipHolder.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        toolbar.Tip = BubbleTipTemplate.Build(tipHolder.Transform);
        return toolbar;
    }

    /// <summary>A zero-width widget that follows the screen's left (0) or right (1) edge.</summary>
    public static UIWidget Dock(Transform parent, Transform screen, float side)
    {
        var dock = Kit.Child(parent, "Dock").AddComponent<UIWidget>();
        dock.SetAnchors(screen, side, 0.5f, side, 0.5f);
        return dock;
    }

    /// <summary>A dark pill with a clock and the play time; the progress of the board runs along its foot.</summary>
    private static UIButton TimerButton(Transform parent, float x, float y)
    {
        var pill = Kit.Sprite(parent, "btnTimer", UISkin.Button, 112, 46, UISkin.Backdrop, 2, x, y);
        pill.AddCollider();
        var button = pill.GameObject.AddComponent<UIButton>();
        button.AddLook(new TintLook(pill) { Hover = new Color(0.16f, 0.22f, 0.29f), Pressed = new Color(0.08f, 0.12f, 0.16f), Duration = 0.12f });
        var label = Kit.Label(pill.Transform, "labelTimer", "00:00:00", 19, UISkin.Paper, 84, 30, 3, 10f, 2f);
        Kit.Icon(pill.Transform, "Clock", Icons.Pause, 16, UISkin.Amber, 3, -44f, 2f);
        pill.GameObject.AddComponent<GameTimerUpdater>()._labelTimer = label;

        var progress = Kit.Child(parent, "Progress", x, y - 34f);
        var track = Kit.Sprite(progress.Transform, "Track", UISkin.Bar, 100, 8, UISkin.Paper with { A = 0.18f }, 2);
        var fill = Kit.Sprite(progress.Transform, "Fill", UISkin.Bar, 100, 8, UISkin.Green, 3, -50f, 0f);
        fill.Pivot = UIPivot.Left;
        var bar = track.GameObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.FullWidth = 100;
        bar.Value = 0f;
        progress.AddComponent<GameProgressUpdater>()._progressBar = bar;
        return button;
    }

    /// <summary>The magnet button with its count in an amber badge.</summary>
    private static MagnetButtonBehavior MagnetButton(Transform parent, float x, float y)
    {
        var button = Kit.RoundIconButton(parent, "btnMagnet", Icons.Magnet, UISkin.Coral, 68, 2, x, y);
        var badge = Kit.Sprite(button.Transform, "Badge", UISkin.Circle, 34, 34, UISkin.Amber, 4, 26f, 24f);
        var count = Kit.Label(badge.Transform, "magnetCountLabel", "", 17, UISkin.Ink, 30, 26, 5);
        var behaviour = button.GameObject.AddComponent<MagnetButtonBehavior>();
        behaviour.magnetCountLabel = count;
        behaviour.button = button;
        return behaviour;
    }
}
