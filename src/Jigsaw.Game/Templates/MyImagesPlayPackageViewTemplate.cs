/*
 * Builds the screen on which the player's own photos are browsed and played, and fills the fields
 * of MyImagesPlayPackageView with its parts. Build pins the top bar's pieces to points of the
 * screen, so they keep their distance from the edges, and hangs the rest from a point 30 below the
 * centre. Tip and Page make two alternative contents for that point; neither is hidden here, so
 * the view has to choose between them. Button actions are not set here either.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Play/MyImages/MyImagesPlayPackageView": the slate screen with a top bar (back, title,
/// add a photo), one photo at a time on a paper page with its step arrows, the board size and the play and
/// delete buttons, and a tip in the middle while there is no photo.</summary>
internal static class MyImagesPlayPackageViewTemplate
{
    public const int PageWidth = 720;
    public const int PageHeight = 520;
    /// <summary>
    /// The picture is 660 by 370: 30 is left free on either side of the page, and the 150 taken
    /// from the height makes room for the page number and the row of buttons.
    /// </summary>
    public const int PictureWidth = PageWidth - 60;
    public const int PictureHeight = PageHeight - 150;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, MyImagesPlayPackageView.ObjectName, Kit.ScreenDepth);
        var view = root.AddComponent<MyImagesPlayPackageView>();
        Kit.Backdrop(root);

        var left = Kit.ScreenPoint(root, parent, "TopLeft", 0f, 1f, 56f, -56f);
        view.btnBack = Kit.RoundIconButton(left, "btnBack", Icons.ArrowLeft, UISkin.Blue, 64, 4, 0f, 0f);
        var top = Kit.ScreenPoint(root, parent, "Top", 0.5f, 1f, 0f, -56f);
        Kit.Icon(top, "TitleIcon", Icons.Image, 34, UISkin.Amber, 4, -90f, 0f);
        TemplateTexts(top, "labelTitle", "MyImages.Title", 36, UISkin.Paper, 260, 50, 30f, 0f);
        // The point lies 180 in from the right edge, so the 300 wide add button ends 30 short of
        // it. The two round buttons continue leftwards from there.
        var right = Kit.ScreenPoint(root, parent, "TopRight", 1f, 1f, -180f, -56f);
        view.btnAddImage = Kit.IconButton(right, "btnAddImage", Icons.ImagePlus, "MyImages.Add", UISkin.Green, 300, 64, 4, 0f, 0f);
        // The text key goes in as the caption and is then bound to the button's label through
        // Localize; keep both keys the same.
        SettingsViewTemplate.Localize(view.btnAddImage.GetComponentInChildren<UILabel>()!, "MyImages.Add");
        view.btnCamera = Kit.RoundIconButton(right, "btnCamera", Icons.Image, UISkin.Blue, 64, 4, -200f, 0f);
        view.btnSpecialOffer = Kit.RoundIconButton(right, "btnSpecialOffer", Icons.Sparkles, UISkin.Coral, 64, 4, -280f, 0f);
        view.btnSpecialOffer.GameObject.SetActive(false);
        // The timer hangs beside the offer button, not under it, so hiding the button does not
        // hide the timer. Both are switched off here and both have to be switched on for an offer.
        view.specialOfferTimer = Kit.Child(right, "specialOfferTimer");
        view.specialOfferTimer.SetActive(false);

        var middle = Kit.ScreenPoint(root, parent, "Middle", 0.5f, 0.5f, 0f, -30f);
        view.MyImagesTip = Tip(middle);
        view.page = Page(view, middle);
        view.EnjoyImageLabel = TemplateTexts(middle, "EnjoyImageLabel", "MyImages.Enjoy", 22, UISkin.Paper with { A = 0.7f }, 700, 34, 0f, -PageHeight / 2f - 34f);
        return root;
    }

    private static UILabel TemplateTexts(Transform parent, string name, string key, int size, Color color, int width, int height, float x, float y) =>
        SettingsViewTemplate.Localized(parent, name, key, size, color, width, height, x, y);

    private static GameObject Tip(Transform parent)
    {
        var tip = Kit.Child(parent, "MyImagesTip");
        Kit.Card(tip.Transform, "Card", 620, 300, 2);
        Kit.Icon(tip.Transform, "Icon", Icons.ImagePlus, 72, UISkin.Green, 5, 0f, 70f);
        TemplateTexts(tip.Transform, "labelTip", "MyImages.Tip", 26, UISkin.Ink, 540, 90, 0f, -30f).MaxLineCount = 3;
        return tip;
    }

    /// <summary>
    /// Returns the page's object for Build to store, but writes the controls straight into the view
    /// on the way, so the view component must exist before this is called.
    /// </summary>
    private static GameObject Page(MyImagesPlayPackageView view, Transform parent)
    {
        var page = Kit.Child(parent, "page");
        var p = page.Transform;
        Kit.Card(p, "Card", PageWidth, PageHeight, 2);
        // Raised by 50, the picture spans -135 to 235 on a page that reaches from -260 to 260,
        // which leaves 25 above it and the controls' strip below.
        view.pageTexture = Kit.Child(p, "pageTexture", 0f, 50f).AddComponent<UITexture>();
        view.pageTexture.SetSize(PictureWidth, PictureHeight);
        view.pageTexture.Depth = 4;
        // At 420 from the centre the step arrows stand outside the card, whose edge is at 360,
        // with 28 between.
        view.btnPrevPage = Kit.RoundIconButton(p, "btnPrevPage", Icons.ChevronLeft, UISkin.Blue, 64, 5, -PageWidth / 2f - 60f, 50f);
        view.btnNextPage = Kit.RoundIconButton(p, "btnNextPage", Icons.ChevronRight, UISkin.Blue, 64, 5, PageWidth / 2f + 60f, 50f);
        view.labelPageNumber = Kit.Label(p, "labelPageNumber", "", 20, UISkin.MutedInk, 120, 30, 5, PageWidth / 2f - 80f, -PageHeight / 2f + 100f);

        // One height, -212, for the whole row of controls: board size at the left, play in the
        // middle, delete at the right.
        float y = -PageHeight / 2f + 48f;
        view.btnPrevMode = Kit.RoundIconButton(p, "btnPrevMode", Icons.ChevronLeft, UISkin.MutedInk, 48, 5, -270f, y);
        view.labelMode = Kit.Label(p, "labelMode", "", 22, UISkin.Ink, 150, 36, 5, -190f, y);
        view.btnNextMode = Kit.RoundIconButton(p, "btnNextMode", Icons.ChevronRight, UISkin.MutedInk, 48, 5, -110f, y);
        view.btnPlay = Kit.IconButton(p, "btnPlay", Icons.Play, "MyImages.Play", UISkin.Green, 200, 60, 5, 70f, y);
        SettingsViewTemplate.Localize(view.btnPlay.GetComponentInChildren<UILabel>()!, "MyImages.Play");
        view.btnDelete = Kit.RoundIconButton(p, "btnDelete", Icons.Trash, UISkin.Coral, 60, 5, 260f, y);
        return page;
    }
}
