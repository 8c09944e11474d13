/*
 * Builds the object tree of one store banner in code and returns its root. Build hangs a holder
 * under that root, puts the frame, picture and price label on the holder, and hands the picture,
 * label, button and cover loader to the BannerBehaviour there. The behaviour therefore sits on a
 * child, so a caller holding the root has to search its children for it.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;
using Parts = Jigsaw.Game.Templates.StoreTemplateParts;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Store/Banners/StoreBanner": a banner's picture with rounded paper edges, its price
/// text placed where the catalogue says.</summary>
internal static class StoreBannerTemplate
{
    public const int Width = 352;
    public const int Height = 220;

    public static GameObject Build(Transform parent)
    {
        var obj = Kit.Child(parent, "StoreBanner");
        var holder = Kit.Child(obj.Transform, "Banner");
        var banner = holder.AddComponent<BannerBehaviour>();
        var item = obj.AddComponent<CaroselItem>();
        // Twelve units more than the picture each way, 364 by 232, leave a 6-unit paper rim around
        // it.
        Kit.Sprite(holder.Transform, "Frame", UISkin.Panel, Width + 12, Height + 12, UISkin.Paper with { A = 0.9f }, 1);
        var image = Kit.Child(holder.Transform, "_image").AddComponent<UITexture>();
        image.SetSize(Width, Height);
        image.Depth = 2;
        banner._image = image;
        var button = image.GameObject.AddComponent<UIButton>();
        image.AddCollider();
        image.GameObject.AddComponent<DoubleScrollCreater>();
        banner._button = button;
        banner._text = Kit.Label(holder.Transform, "_text", "", 20, Color.White, 90, 24, 3);
        banner.coverLoader = holder.AddComponent<CoverLoader>();
        banner.coverLoader.isVisible = true;
        return obj;
    }
}
