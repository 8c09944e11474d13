/*
 * Creates one thumbnail as a single framed widget that carries the collider, button, drag handler,
 * cover loader and ThumbnailsPackageItem together. The picture and the loading mark are its
 * children, and the returned object is the frame itself.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Content;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Play/Thumbnails/ThumbnailsPackageItem": a small paper frame with the picture's cover.</summary>
internal static class ThumbnailsPackageItemTemplate
{
    public const int Width = 180;
    public const int Height = 124;

    public static GameObject Build(Transform parent)
    {
        var frame = Kit.Sprite(parent, "ThumbnailsPackageItem", UISkin.Panel, Width, Height, UISkin.Paper, 1);
        frame.AddCollider();
        var obj = frame.GameObject;
        obj.AddComponent<UIDragScrollView>();
        var item = obj.AddComponent<ThumbnailsPackageItem>();
        var button = obj.AddComponent<UIButton>();
        // Hovering swaps the paper tint for amber, and pressing darkens that amber to 80 percent.
        button.AddLook(new TintLook(frame) { Hover = UISkin.Amber, Pressed = Kit.Shade(UISkin.Amber, 0.8f), Duration = 0.1f });
        item.button = button;
        item.packageTexture = Kit.Child(obj.Transform, "packageTexture").AddComponent<UITexture>();
        // Twelve units less than the frame each way, 168 by 112, keep a 6-unit paper rim visible.
        item.packageTexture.SetSize(Width - 12, Height - 12);
        item.packageTexture.Depth = 2;
        // The item keeps the label's GameObject and not the label; depth 3 draws it over the
        // picture.
        item.labelLoading = Kit.Label(obj.Transform, "labelLoading", "…", 24, UISkin.MutedInk, 100, 30, 3).GameObject;
        item.coverLoader = obj.AddComponent<CoverLoader>();
        item.coverLoader.isVisible = true;
        return obj;
    }
}
