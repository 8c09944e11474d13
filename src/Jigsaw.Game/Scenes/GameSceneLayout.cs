using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Templates;

namespace Jigsaw.Game.Scenes;

/// <summary>
/// Where the parts of the game scene lie, in UI units (the screen is <see cref="UiHeight"/> units high, its width
/// follows the window's aspect; the origin is the screen's centre): the tray strip along the bottom, the board
/// panel above it, right of the toolbar column docked on the left edge.
/// </summary>
public readonly record struct GameSceneLayout(float Width, float Height)
{
    public const float UiHeight = 1080f;
    public const float TrayHeight = 236f;
    public const float Margin = 24f;

    public const int UiLayer = 5;
    public const int BoardLayer = 8;
    public const int OverlayLayer = 9;

    public static GameSceneLayout ForScreen(int pixelWidth, int pixelHeight) =>
        new(UiHeight * Math.Max(1, pixelWidth) / Math.Max(1, pixelHeight), UiHeight);

    /// <summary>World units per UI unit with the unzoomed camera (size 1: the screen is 2 units high).</summary>
    public static float WorldPerUnit => 2f / UiHeight;

    public RectF Tray => new(-Width / 2f, -Height / 2f, Width, TrayHeight);

    /// <summary>The tray's scrolling row: the strip less a margin at each end.</summary>
    public RectF TrayRow => new(Tray.X + Margin, Tray.Y, Tray.Width - 2f * Margin, Tray.Height);

    /// <summary>Layout units per unit of the scene's UI root, in which the toolbar is laid out.</summary>
    public static float UnitsPerUiRootUnit => UiHeight / SceneUI.ManualHeight;

    /// <summary>The toolbar's column, docked to the screen's left edge.</summary>
    public RectF ToolbarColumn
    {
        get
        {
            var c = GameToolbarTemplate.Column;
            float s = UnitsPerUiRootUnit;
            return new RectF(-Width / 2f + c.X * s, c.Y * s, c.Width * s, c.Height * s);
        }
    }

    /// <summary>The board: from the toolbar column's right (so no piece lies under it) to the right margin, from
    /// the tray to the top margin. The column is beside the panel at every aspect, the board's pieces and its
    /// camera bounds follow the panel.</summary>
    public RectF BoardPanel
    {
        get
        {
            float bottom = Tray.YMax + Margin;
            float left = ToolbarColumn.XMax + Margin;
            return new RectF(left, bottom, Width / 2f - Margin - left, Height / 2f - Margin - bottom);
        }
    }

    public static RectF ToWorld(RectF ui) =>
        new(ui.X * WorldPerUnit, ui.Y * WorldPerUnit, ui.Width * WorldPerUnit, ui.Height * WorldPerUnit);

    public static Vector3 Centre(RectF ui) => new(ui.Center, 0f);
}
