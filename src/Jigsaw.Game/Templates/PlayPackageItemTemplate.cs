using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Play/PlayPackageItem": one carousel page, a paper card with the picture large on it,
/// the description under it and the green play button at its lower right; the like, zoom-out, mail and
/// wallpaper buttons sit in a row at the lower left.</summary>
internal static class PlayPackageItemTemplate
{
    public const int Width = 760;
    public const int Height = 500;
    public const int PictureWidth = 728;
    public const int PictureHeight = 410;

    public static GameObject Build(Transform parent)
    {
        var card = Kit.Sprite(parent, "PlayPackageItem", UISkin.Panel, Width, Height, UISkin.Paper, 1);
        card.AddCollider();
        var obj = card.GameObject;
        obj.AddComponent<DoubleScrollCreater>();
        var page = obj.AddComponent<PlayPackageItem>();
        float pictureY = Height / 2f - 16f - PictureHeight / 2f;
        Kit.Sprite(obj.Transform, "PictureWell", UISkin.White, PictureWidth, PictureHeight, UISkin.Ink with { A = 0.12f }, 2, 0f, pictureY);
        page.packageTexture = Kit.Child(obj.Transform, "packageTexture", 0f, pictureY).AddComponent<UITexture>();
        page.packageTexture.SetSize(PictureWidth, PictureHeight);
        page.packageTexture.Depth = 3;
        page.labelLoading = Kit.Label(obj.Transform, "labelLoading", "Loading picture…", 24, UISkin.MutedInk, 400, 36, 4, 0f, pictureY).GameObject;
        page.labelDailyPuzzle = Kit.Label(obj.Transform, "labelDailyPuzzle", "", 30, UISkin.Paper, 600, 40, 4, 0f, pictureY).GameObject;
        page.coverLoader = obj.AddComponent<CoverLoader>();
        page.coverLoader.isVisible = true;

        float rowY = -Height / 2f + 38f;
        page.Description = Kit.Label(obj.Transform, "Description", "", 22, UISkin.MutedInk, 300, 34, 4, -40f, rowY);
        page.BtnPlay = Kit.IconCaptionButton(obj.Transform, "BtnPlay", Icons.Play, "Play", UISkin.Green, 190, 56, 5, Width / 2f - 16f - 95f, rowY).GetComponent<UIButton>()!;
        page.BtnPlayVideo = Kit.IconCaptionButton(obj.Transform, "BtnPlayVideo", Icons.Play, "Watch & play", UISkin.Amber, 190, 56, 5, Width / 2f - 16f - 95f, rowY).GetComponent<UIButton>()!;
        page.BtnPlayVideo.GameObject.SetActive(false);

        float x = -Width / 2f + 42f;
        page.btnLikeImage = LikeToggle(obj.Transform, x, rowY);
        page.btnZoomOut = SmallButton(obj.Transform, "btnZoomOut", Icons.Grid, x += 58f, rowY);
        page.BtnSendMail = SmallButton(obj.Transform, "BtnSendMail", Icons.Mail, x += 58f, rowY);
        page.BtnSave = SmallButton(obj.Transform, "BtnSave", Icons.Wallpaper, x += 58f, rowY);
        page.btnDelete = DeleteButton(obj.Transform, x + 58f, rowY);
        page.Description.Transform.LocalPosition = new System.Numerics.Vector3(x + 58f + 140f - 10f, rowY, 0f);
        page.Description.SetSize(230, 34);
        return obj;
    }

    private static UIButton SmallButton(Transform parent, string name, string glyph, float x, float y) =>
        Kit.IconButton(parent, name, glyph, UISkin.MutedInk with { A = 0.85f }, 46, 5, x, y).GetComponent<UIButton>()!;

    /// <summary>A heart that is red while the picture is liked.</summary>
    private static UIToggle LikeToggle(Transform parent, float x, float y)
    {
        var button = Kit.IconButton(parent, "btnLikeImage", Icons.Heart, UISkin.MutedInk with { A = 0.85f }, 46, 5, x, y);
        var on = Kit.Sprite(button.Transform, "Liked", UISkin.Circle, 46, 46, UISkin.Coral, 6);
        Kit.Icon(on.Transform, "Icon", Icons.Heart, 23, Color.White, 7);
        var toggle = button.AddComponent<UIToggle>();
        toggle.Checkmark = on;
        on.Alpha = 0f;
        return toggle;
    }

    private static ButtonDeleteMyImagesPicture DeleteButton(Transform parent, float x, float y)
    {
        var button = Kit.IconButton(parent, "btnDelete", Icons.Trash, UISkin.Coral, 46, 5, x, y);
        var delete = button.AddComponent<ButtonDeleteMyImagesPicture>();
        delete.btnAndroid = button.GetComponent<UIButton>();
        button.SetActive(false);
        return delete;
    }
}
