using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Templates;

/// <summary>The building blocks the templates are made of, all in the skin's look.</summary>
internal static partial class TemplateKit
{
    /// <summary>Drawing layers of the screens: ordinary screens, the loading view above them, pop-ups on top.</summary>
    public const int ScreenDepth = 10;
    public const int LoadingDepth = 50;
    public const int PopUpDepth = 100;

    /// <summary>Large enough to cover the UI root at any window shape.</summary>
    public const int FullScreen = 6000;

    public static GameObject Root(Transform parent, string name, int panelDepth)
    {
        var obj = parent.GameObject.CreateChild(name);
        obj.AddComponent<UIPanel>().Depth = panelDepth;
        return obj;
    }

    public static GameObject Child(Transform parent, string name, float x = 0f, float y = 0f)
    {
        var obj = parent.GameObject.CreateChild(name);
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        return obj;
    }

    public static UISprite Sprite(Transform parent, string name, string sprite, int width, int height, Color color, int depth, float x = 0f, float y = 0f)
    {
        var widget = Child(parent, name, x, y).AddComponent<UISprite>();
        widget.Atlas = UISkin.Atlas;
        widget.SpriteName = sprite;
        var border = UISkin.BorderOf(sprite);
        if (border != Vector4.Zero)
        {
            widget.Type = UISpriteType.Sliced;
            widget.Border = border;
        }
        widget.SetSize(width, height);
        widget.Color = color;
        widget.Depth = depth;
        return widget;
    }

    public static UILabel Label(Transform parent, string name, string text, int fontSize, Color color, int width, int height, int depth, float x = 0f, float y = 0f)
    {
        var label = Child(parent, name, x, y).AddComponent<UILabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.SetSize(width, height);
        label.Alignment = TextAlignment.Center;
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Face = FontFace.Rounded;
        label.Depth = depth;
        return label;
    }

    /// <summary>An empty widget whose rectangle follows one corner or edge of the screen: children laid out
    /// around it stay at that edge whatever the window's shape. Fractions are of the screen (0 left/bottom,
    /// 1 right/top).</summary>
    public static UIWidget ScreenAnchor(Transform parent, string name, float fractionX, float fractionY, float offsetX = 0f, float offsetY = 0f)
    {
        var widget = Child(parent, name).AddComponent<UIWidget>();
        widget.SetAnchors(null, fractionX, fractionY, fractionX, fractionY, offsetX, offsetY, offsetX, offsetY);
        return widget;
    }

    /// <summary>A widget stretched over the screen's width between two heights from its bottom and top edges.</summary>
    public static UIWidget ScreenBand(Transform parent, string name, float bottomFraction, float bottomOffset, float topFraction, float topOffset)
    {
        var widget = Child(parent, name).AddComponent<UIWidget>();
        widget.SetAnchors(null, 0f, bottomFraction, 1f, topFraction, 0f, bottomOffset, 0f, topOffset);
        return widget;
    }

    /// <summary>A rounded button of one colour whose caption is its first label; it darkens on hover and press.</summary>
    public static GameObject Button(Transform parent, string name, string caption, Color color, int width, int height, int depth, float x, float y)
    {
        var background = Sprite(parent, name, UISkin.Button, width, height, color, depth, x, y);
        var obj = background.GameObject;
        background.AddCollider();
        var button = obj.AddComponent<UIButton>();
        button.AddLook(new TintLook(background) { Hover = Shade(color, 0.92f), Pressed = Shade(color, 0.78f), Disabled = new Color(0.7f, 0.72f, 0.75f), Duration = 0.12f });
        Label(obj.Transform, "Label", caption, 26, Color.White, width - 24, height - 12, depth + 1);
        return obj;
    }

    /// <summary>A round close button with a cross.</summary>
    public static GameObject CloseButton(Transform parent, int depth, float x, float y)
    {
        var circle = Sprite(parent, "btnClose", UISkin.Circle, 44, 44, UISkin.MutedInk with { A = 0.16f }, depth, x, y);
        circle.AddCollider();
        var button = circle.GameObject.AddComponent<UIButton>();
        button.AddLook(new TintLook(circle) { Hover = UISkin.MutedInk with { A = 0.28f }, Pressed = UISkin.MutedInk with { A = 0.4f }, Duration = 0.12f });
        Sprite(circle.Transform, "Cross", UISkin.Cross, 26, 26, UISkin.Ink, depth + 1);
        return circle.GameObject;
    }

    /// <summary>The dimmed full-screen layer behind a pop-up; it takes every press that misses the window.</summary>
    public static GameObject Overlay(Transform parent, string name, int depth)
    {
        var dim = Sprite(parent, name, UISkin.White, FullScreen, FullScreen, UISkin.Dim, depth);
        dim.AddCollider();
        dim.GameObject.AddComponent<UIButton>();
        return dim.GameObject;
    }

    /// <summary>A paper card with its soft shadow.</summary>
    public static UISprite Card(Transform parent, string name, int width, int height, int depth)
    {
        Sprite(parent, name + " Shadow", UISkin.Shadow, width + 56, height + 56, Color.Black with { A = 0.6f }, depth, 0f, -8f);
        var card = Sprite(parent, name, UISkin.Panel, width, height, UISkin.Paper, depth + 1);
        card.AddCollider(); // presses on the card stay on the card, never reach the overlay's close
        return card;
    }

    public static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
