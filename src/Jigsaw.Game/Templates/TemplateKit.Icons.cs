using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Templates;

/// <summary>Icons and icon buttons of the screens.</summary>
internal static partial class TemplateKit
{
    /// <summary>An icon of the icon font, as a label that keeps its size.</summary>
    public static UILabel Icon(Transform parent, string name, string icon, int size, Color color, int depth, float x = 0f, float y = 0f)
    {
        var label = Label(parent, name, icon, size, color, size + 8, size + 8, depth, x, y);
        label.Overflow = LabelOverflow.ClampContent;
        return label;
    }

    /// <summary>A round button of one colour with an icon on it.</summary>
    public static UIButton RoundIconButton(Transform parent, string name, string icon, Color color, int diameter, int depth, float x, float y)
    {
        var circle = Sprite(parent, name, UISkin.Circle, diameter, diameter, color, depth, x, y);
        circle.AddCollider();
        var button = circle.GameObject.AddComponent<UIButton>();
        button.AddLook(new TintLook(circle) { Hover = Shade(color, 0.9f), Pressed = Shade(color, 0.75f), Disabled = DisabledColor, Duration = 0.12f });
        Icon(circle.Transform, "Icon", icon, diameter / 2, Color.White, depth + 1);
        return button;
    }

    /// <summary>A wide button with an icon at its left and a caption beside it; the caption is its first label.</summary>
    public static UIButton IconButton(Transform parent, string name, string icon, string caption, Color color, int width, int height, int depth, float x, float y)
    {
        var background = IconTile(parent, name, icon, caption, color, width, height, depth, x, y);
        var button = background.GameObject.AddComponent<UIButton>();
        button.AddLook(new TintLook(background) { Hover = Shade(color, 0.92f), Pressed = Shade(color, 0.78f), Disabled = DisabledColor, Duration = 0.12f });
        return button;
    }

    /// <summary>The shape of an icon button without its behaviour: a rounded tile that takes presses, its icon and
    /// its caption.</summary>
    public static UISprite IconTile(Transform parent, string name, string icon, string caption, Color color, int width, int height, int depth, float x, float y)
    {
        var background = Sprite(parent, name, UISkin.Button, width, height, color, depth, x, y);
        background.AddCollider();
        var label = Label(background.Transform, "Label", caption, 24, Color.White, width - height - 24, height - 12, depth + 1, height / 2f, 0f);
        label.Alignment = TextAlignment.Left;
        Icon(background.Transform, "Icon", icon, height / 2, Color.White, depth + 1, -width / 2f + height / 2f + 6f, 0f);
        return background;
    }

    public static readonly Color DisabledColor = new(0.66f, 0.68f, 0.71f);
}
