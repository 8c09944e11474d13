using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;
using Parts = Jigsaw.Game.Templates.StoreTemplateParts;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Store/Banners/FullScreenBanner": a banner's large picture over the dimmed screen, with
/// its price and a buy button under it.</summary>
internal static class FullScreenBannerViewTemplate
{
    public const int PictureWidth = 860;
    public const int PictureHeight = 520;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "FullScreenBannerView", Kit.PopUpDepth);
        var view = root.AddComponent<FullScreenBannerView>();
        view.btnOverlay = Kit.Overlay(root.Transform, "btnOverlay", 0).GetComponent<UIButton>()!;
        var window = Kit.Child(root.Transform, "Window", 0f, 30f);
        Kit.Sprite(window.Transform, "Frame", UISkin.Panel, PictureWidth + 16, PictureHeight + 16, UISkin.Paper, 1).AddCollider();
        view.image = Kit.Child(window.Transform, "image").AddComponent<UITexture>();
        view.image.SetSize(PictureWidth, PictureHeight);
        view.image.Depth = 2;
        // A paper disc behind the light close button, so it reads on a dark picture (a child would take its alpha).
        Kit.Sprite(window.Transform, "CloseBack", UISkin.Circle, 48, 48, UISkin.Paper, 5, PictureWidth / 2f - 30f, PictureHeight / 2f - 30f);
        var close = Kit.CloseButton(window.Transform, 6, PictureWidth / 2f - 30f, PictureHeight / 2f - 30f);
        view.btnClose = close.GetComponent<UIButton>()!;
        var buy = Kit.Button(window.Transform, "btnBuy", "", UISkin.Green, 340, 64, 6, 0f, -PictureHeight / 2f - 48f);
        view.btnBuy = buy.GetComponent<UIButton>()!;
        view.labelCost = buy.GetComponentInChildren<UILabel>()!;
        view.goldPuzzle = Kit.Icon(buy.Transform, "goldPuzzle", Icons.Coins, 30, UISkin.Amber, 8, -140f, 0f).GameObject;
        return root;
    }
}
