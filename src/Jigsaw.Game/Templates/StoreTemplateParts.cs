using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>Pieces the store's templates share: the screen bar, edge anchors, clipped lists, price pills and
/// cover frames.</summary>
internal static class StoreTemplateParts
{
    public const string GlyphBack = "\ue06e";
    public const string GlyphDownload = "\ue0b2";
    public const string GlyphZoom = "\ue1b6";
    public const string GlyphGift = "\ue0e1";
    public const string GlyphCart = "\ue15c";
    public const string GlyphStore = "\ue3e4";

    public const int TopBarHeight = 92;
    public static readonly Color BarColor = new(0.07f, 0.1f, 0.14f, 0.96f);

    /// <summary>An empty widget that keeps to one point of the screen (fractions: 0 left/bottom, 1 right/top).</summary>
    public static UIWidget ScreenAnchor(Transform parent, string name, float fractionX, float fractionY, float offsetX = 0f, float offsetY = 0f)
    {
        var widget = Kit.Child(parent, name).AddComponent<UIWidget>();
        widget.SetAnchors(null, fractionX, fractionY, fractionX, fractionY, offsetX, offsetY, offsetX, offsetY);
        return widget;
    }

    /// <summary>The dark bar along the top with a back button and a title at its left.</summary>
    public static (UIButton Back, UILabel Title, UIWidget Right) TopBar(Transform screen, string title, int depth)
    {
        // A panel of its own above the scroll lists, whose clipping does not reach past their own rows.
        var holder = Kit.Child(screen, "TopBarPanel");
        holder.AddComponent<UIPanel>().Depth = Kit.ScreenDepth + 20;
        var root = holder.Transform;
        var bar = Kit.Child(root, "TopBar").AddComponent<UIWidget>();
        bar.SetAnchors(null, 0f, 1f, 1f, 1f, 0f, -TopBarHeight, 0f, 0f);
        var band = Kit.Sprite(bar.Transform, "Band", UISkin.White, 10, 10, BarColor, depth);
        band.SetAnchors(bar.Transform, 0f, 0f, 1f, 1f);
        band.AddCollider();
        var left = ScreenAnchor(root, "TopLeft", 0f, 1f, 0f, -TopBarHeight / 2f);
        var back = Kit.RoundIconButton(left.Transform, "btnBack", GlyphBack, UISkin.Coral, 58, depth + 2, 52f, 0f);
        var label = Kit.Label(left.Transform, "labelTitle", title, 34, UISkin.Paper, 560, 50, depth + 2, 100f + 280f, 0f);
        label.Alignment = TextAlignment.Left;
        var right = ScreenAnchor(root, "TopRight", 1f, 1f, 0f, -TopBarHeight / 2f);
        return (back, label, right);
    }

    /// <summary>A clipped scroll list, <paramref name="height"/> high and as wide as any window.</summary>
    public static UIScrollView ClippedList(Transform parent, string name, float y, int width, int height, int depth, ScrollMovement movement)
    {
        var obj = Kit.Child(parent, name, 0f, y);
        var panel = obj.AddComponent<UIPanel>();
        panel.Depth = depth;
        panel.Clipping = true;
        panel.ClipRegion = new RectF(-width / 2f, -height / 2f, width, height);
        var list = obj.AddComponent<UIScrollView>();
        list.Movement = movement;
        list.ScrollWheelFactor = movement == ScrollMovement.Vertical ? 260f : 0f;
        return list;
    }

    /// <summary>A rounded pill with an optional icon and a caption; returns the pill and its caption.</summary>
    public static (UISprite Pill, UILabel Caption) Pill(Transform parent, string name, string? glyph, string caption, Color color, Color ink, int width, int height, int depth, float x, float y)
    {
        var pill = Kit.Sprite(parent, name, UISkin.Button, width, height, color, depth, x, y);
        float textX = glyph == null ? 0f : height / 2f - 4f;
        if (glyph != null)
            Kit.Icon(pill.Transform, "Icon", glyph, height - 14, ink, depth + 1, -width / 2f + height / 2f + 2f, 0f);
        var label = Kit.Label(pill.Transform, "Label", caption, height - 14, ink, width - (glyph == null ? 16 : height + 12), height - 6, depth + 1, textX, 0f);
        return (pill, label);
    }

    /// <summary>A dark well with a texture widget on it that keeps a cover, and the word shown until it came.</summary>
    public static (UITexture Texture, UILabel Loading, CoverLoader Loader) CoverFrame(Transform parent, int width, int height, int depth, float x, float y)
    {
        Kit.Sprite(parent, "CoverWell", UISkin.White, width, height, UISkin.Ink with { A = 0.12f }, depth, x, y);
        var texture = Kit.Child(parent, "packageTexture", x, y).AddComponent<UITexture>();
        texture.SetSize(width, height);
        texture.Depth = depth + 1;
        var loading = Kit.Label(parent, "labelLoading", UITexts.Text("Store.Loading"), 20, UISkin.MutedInk, width - 20, 30, depth + 2, x, y);
        var loader = parent.GameObject.AddComponent<CoverLoader>();
        loader.isVisible = true;
        return (texture, loading, loader);
    }

    /// <summary>A tinted button face that darkens on hover and press, on a widget that takes presses.</summary>
    public static UIButton Pressable(UIWidget widget, Color color)
    {
        widget.AddCollider();
        var button = widget.GameObject.AddComponent<UIButton>();
        button.AddLook(new TintLook(widget) { Hover = Scale(color, 0.93f), Pressed = Scale(color, 0.82f), Duration = 0.12f });
        return button;
    }

    /// <summary>A green bar on a faint track, at 0.</summary>
    public static UIProgressBar Bar(Transform parent, int width, int depth, float x, float y)
    {
        var track = Kit.Sprite(parent, "Track", UISkin.Bar, width, 18, UISkin.Ink with { A = 0.18f }, depth, x, y);
        var fill = Kit.Sprite(parent, "Fill", UISkin.Bar, width, 18, UISkin.Green, depth + 1, x - width / 2f, y);
        fill.Pivot = UIPivot.Left;
        var bar = track.GameObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.FullWidth = width;
        bar.Value = 0f;
        return bar;
    }

    public static T Make<T>(PREFABS_FEATURES template, Transform parent) where T : Component =>
        PrefabsManager.LoadPrefab(template)!.Instantiate(parent).GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"Template {template} holds no {typeof(T).Name}.");

    private static Color Scale(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
