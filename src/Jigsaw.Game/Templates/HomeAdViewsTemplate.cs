using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Ads;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>
/// The home advert views of a scene where home adverts may show: a banner strip at the top and a full-window
/// interstitial above every pop-up. Both stay hidden until the advert configuration offers an advert and its
/// picture has arrived. The views are filled in while inactive, so they wake with their widgets in place.
/// </summary>
internal static class HomeAdViewsTemplate
{
    public const int BannerWidth = 468, BannerHeight = 73;
    public const int PictureWidth = 960, PictureHeight = 560;

    public static void AddTo(Transform uiRoot)
    {
        AddBanner(uiRoot);
        AddInterstitial(uiRoot);
    }

    private static void AddBanner(Transform uiRoot)
    {
        var root = Kit.Root(uiRoot, "HomeBanner", Kit.PopUpDepth - 1);
        root.SetActive(false);
        var view = root.AddComponent<HomeBanner>();
        view.texture = Picture(root.Transform, BannerWidth, BannerHeight, 1, 0f, 360f - BannerHeight / 2f - 12f);
        view.texture.GameObject.SetActive(false);
        root.SetActive(true);
    }

    private static void AddInterstitial(Transform uiRoot)
    {
        var root = Kit.Root(uiRoot, "HomeInterstitial", Kit.PopUpDepth + 50);
        root.SetActive(false);
        var view = root.AddComponent<HomeInterstitial>();
        var holder = Kit.Child(root.Transform, "Holder");
        var dim = Kit.Sprite(holder.Transform, "Overlay", UISkin.White, Kit.FullScreen, Kit.FullScreen, UISkin.Dim with { A = 0.85f }, 0);
        dim.AddCollider(); // the advert takes every press while it shows
        Kit.Card(holder.Transform, "Card", PictureWidth + 40, PictureHeight + 40, 1);
        view.texture = Picture(holder.Transform, PictureWidth, PictureHeight, 3, 0f, 0f);
        view.CloseButton = Kit.CloseButton(holder.Transform, 6, PictureWidth / 2f - 10f, PictureHeight / 2f - 10f);
        view.imageHolder = holder;
        holder.SetActive(false);
        root.SetActive(true);
    }

    private static UITexture Picture(Transform parent, int width, int height, int depth, float x, float y)
    {
        var picture = Kit.Child(parent, "Picture", x, y).AddComponent<UITexture>();
        picture.SetSize(width, height);
        picture.Depth = depth;
        picture.Color = Color.White;
        picture.AddCollider();
        return picture;
    }
}
