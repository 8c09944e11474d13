/*
 * Builds one cover tile for the set preview's list. Build stacks a pressable card, a cover frame
 * and a magnifier by rising depth, and passes the button, texture, loading label and cover loader
 * to the item component, which is left to choose the picture.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Screens;
using Kit = Jigsaw.Game.Templates.TemplateKit;
using Parts = Jigsaw.Game.Templates.StoreTemplateParts;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Preview/PreviewPackageItem": one picture's cover on a paper card, with a magnifier
/// that says a tap shows it large.</summary>
internal static class PreviewPackageItemTemplate
{
    /// <summary>
    /// PreviewPackageViewTemplate adds 20 to each side length for its grid cells, so a change here
    /// also alters the list's width and rows.
    /// </summary>
    public const int Width = 300;
    public const int Height = 196;

    public static GameObject Build(Transform parent)
    {
        var obj = Kit.Child(parent, "PreviewPackageItem");
        var item = obj.AddComponent<PreviewPackageItem>();
        var card = Kit.Sprite(obj.Transform, "Card", UISkin.Panel, Width, Height, UISkin.Paper, 1);
        item.btnItem = Parts.Pressable(card, UISkin.Paper);
        card.GameObject.AddComponent<UIDragScrollView>();
        // The cover is 284 by 180, leaving an 8-unit paper border on each side.
        var (texture, loading, loader) = Parts.CoverFrame(obj.Transform, Width - 16, Height - 16, 2, 0f, 0f);
        item.packageTexture = texture;
        item.labelLoading = loading;
        item.coverLoader = loader;
        var zoom = Kit.Sprite(obj.Transform, "Zoom", UISkin.Circle, 40, 40, UISkin.Ink with { A = 0.55f }, 4, Width / 2f - 30f, -Height / 2f + 30f);
        Kit.Icon(zoom.Transform, "Icon", Parts.GlyphZoom, 22, UISkin.Paper, 5);
        return obj;
    }
}
