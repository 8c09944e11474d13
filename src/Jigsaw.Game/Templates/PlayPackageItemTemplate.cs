/*
 * Builds one page of the picture carousel and fills the fields of its PlayPackageItem component.
 * The card sprite is the page's root, so the collider, the drag helper, the toggle scope and the
 * page component share one object, and the rest hangs from it. Build works down the card: picture
 * and overlays, progress badge, then the bottom row, whose positions run on from one another.
 * Controls that suit just some pictures, the video and delete buttons, start hidden.
 */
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
        // The page is the scope of its like toggle's group: no other page's or screen's toggle joins it.
        obj.AddComponent<UIToggleScope>();
        var page = obj.AddComponent<PlayPackageItem>();
        // The picture's centre: 250 - 16 - 205 = 29, which leaves a margin of 16 above it, the
        // same as at the sides, since (760 - 728) / 2 is 16 too.
        float pictureY = Height / 2f - 16f - PictureHeight / 2f;
        Kit.Sprite(obj.Transform, "PictureWell", UISkin.White, PictureWidth, PictureHeight, UISkin.Ink with { A = 0.12f }, 2, 0f, pictureY);
        page.packageTexture = Kit.Child(obj.Transform, "packageTexture", 0f, pictureY).AddComponent<UITexture>();
        page.packageTexture.SetSize(PictureWidth, PictureHeight);
        page.packageTexture.Depth = 3;
        // The page keeps the objects of these two labels, not the label components, so they can be
        // switched on and off as a whole.
        page.labelLoading = Kit.Label(obj.Transform, "labelLoading", "Loading picture…", 24, UISkin.MutedInk, 400, 36, 4, 0f, pictureY).GameObject;
        page.labelDailyPuzzle = Kit.Label(obj.Transform, "labelDailyPuzzle", "", 30, UISkin.Paper, 600, 40, 4, 0f, pictureY).GameObject;
        // Passes the left edge of the pills, 16 inside the picture, and their centre line, 30
        // below its top: -348 and 204.
        page.starPanel = StarPanel(obj.Transform, -PictureWidth / 2f + 16f, pictureY + PictureHeight / 2f - 30f);
        page.coverLoader = obj.AddComponent<CoverLoader>();
        page.coverLoader.isVisible = true;

        float rowY = -Height / 2f + 38f;
        // Position and size given here are provisional; both are replaced at the end, once the row
        // of small buttons has settled where the text may begin.
        page.Description = Kit.Label(obj.Transform, "Description", "", 22, UISkin.MutedInk, 300, 34, 4, -40f, rowY);
        page.BtnPlay = Kit.IconButton(obj.Transform, "BtnPlay", Icons.Play, "Play", UISkin.Green, 190, 56, 5, Width / 2f - 16f - 95f, rowY);
        // Takes the same place as BtnPlay, so the two must not be shown together; this one starts
        // hidden.
        page.BtnPlayVideo = Kit.IconButton(obj.Transform, "BtnPlayVideo", Icons.Play, "Watch & play", UISkin.Amber, 190, 56, 5, Width / 2f - 16f - 95f, rowY);
        page.BtnPlayVideo.GameObject.SetActive(false);

        // Running centre of the small buttons, 58 apart. Each "x += 58f" passes the value after
        // the step, so the centres are -338 for like, -280, -222 and -164.
        float x = -Width / 2f + 42f;
        page.btnLikeImage = LikeToggle(obj.Transform, x, rowY);
        page.btnZoomOut = SmallButton(obj.Transform, "btnZoomOut", Icons.Grid, x += 58f, rowY);
        page.BtnSendMail = SmallButton(obj.Transform, "BtnSendMail", Icons.Mail, x += 58f, rowY);
        page.BtnSave = SmallButton(obj.Transform, "BtnSave", Icons.Wallpaper, x += 58f, rowY);
        // Here x is read without being advanced: delete lands at -106, while x stays at -164, from
        // which the description's place is counted.
        page.btnDelete = DeleteButton(obj.Transform, x + 58f, rowY);
        // The centre comes to 24, and with a width of 230 the text spans -91 to 139, clear of the
        // play button that begins at 174.
        page.Description.Transform.LocalPosition = new System.Numerics.Vector3(x + 58f + 140f - 10f, rowY, 0f);
        page.Description.SetSize(230, 34);
        return obj;
    }

    private static UIButton SmallButton(Transform parent, string name, string glyph, float x, float y) =>
        Kit.RoundIconButton(parent, name, glyph, UISkin.MutedInk with { A = 0.85f }, 46, 5, x, y);

    /// <summary>A heart that is red while the picture is liked.</summary>
    private static UIToggle LikeToggle(Transform parent, float x, float y)
    {
        var button = Kit.RoundIconButton(parent, "btnLikeImage", Icons.Heart, UISkin.MutedInk with { A = 0.85f }, 46, 5, x, y).GameObject;
        // The coral disc and its white heart lie over the grey button as the toggle's checkmark.
        // Its alpha starts at 0, so the picture shows as not liked at first.
        var on = Kit.Sprite(button.Transform, "Liked", UISkin.Circle, 46, 46, UISkin.Coral, 6);
        Kit.Icon(on.Transform, "Icon", Icons.Heart, 23, Color.White, 7);
        var toggle = button.AddComponent<UIToggle>();
        toggle.Group = 1;
        // Lets the group have nothing switched on, without which a like could not be taken back.
        toggle.OptionCanBeNone = true;
        toggle.Checkmark = on;
        on.Alpha = 0f;
        return toggle;
    }

    /// <summary>The progress badge over the picture's top-left corner: an amber "started" pill, and a green
    /// "completed" pill with the largest size finished beside it.</summary>
    private static StarsPanelBehaviour StarPanel(Transform parent, float left, float y)
    {
        // The panel sits at the card's centre, so the pills' positions are card coordinates. Both
        // are 150 wide and centred 75 from their left edge; the extra 160 puts "completed" one
        // pill and a gap of 10 further right.
        var panel = Kit.Child(parent, "starPanel", 0f, 0f).AddComponent<StarsPanelBehaviour>();
        var done = Kit.Sprite(panel.Transform, "complited", UISkin.Button, 150, 40, UISkin.Green, 6, left + 75f + 160f, y);
        Kit.Icon(done.Transform, "Icon", Icons.Trophy, 22, Color.White, 7, -52f, 0f);
        panel.labelCurrentMaxDifficulty = Kit.Label(done.Transform, "labelCurrentMaxDifficulty", "", 20, Color.White, 60, 28, 7, -4f, 0f);
        Kit.Label(done.Transform, "Pieces", "pieces", 15, Color.White with { A = 0.85f }, 50, 22, 7, 44f, 0f);
        panel.complited = done.GameObject;
        var going = Kit.Sprite(panel.Transform, "started", UISkin.Button, 150, 40, UISkin.Amber, 6, left + 75f, y);
        Kit.Icon(going.Transform, "Icon", Icons.Puzzle, 22, UISkin.Ink, 7, -52f, 0f);
        Kit.Label(going.Transform, "Label", "In progress", 17, UISkin.Ink, 100, 26, 7, 14f, 0f);
        panel.started = going.GameObject;
        return panel;
    }

    private static ButtonDeleteMyImagesPicture DeleteButton(Transform parent, float x, float y)
    {
        var button = Kit.RoundIconButton(parent, "btnDelete", Icons.Trash, UISkin.Coral, 46, 5, x, y).GameObject;
        var delete = button.AddComponent<ButtonDeleteMyImagesPicture>();
        delete.btnAndroid = button.GetComponent<UIButton>();
        // Hidden at first, but already linked to its UIButton, so the page merely has to activate
        // it.
        button.SetActive(false);
        return delete;
    }
}
