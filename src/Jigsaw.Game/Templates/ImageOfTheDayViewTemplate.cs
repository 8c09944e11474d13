/*
 * Builds the daily picture screen and hands its parts to an ImageOfTheDayView, which gets its
 * texts and pictures later. Build makes the root, hangs groups of widgets on points tied to the
 * screen's edges and middle, and calls Page for the paper card in the centre. MonthTile is
 * separate: it is called once for each month tile and returns the pieces for its caller to fill
 * in, keeping nothing itself.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Play/ImageOfTheDay/ImageOfTheDayView": the slate screen with a top bar (back, "Daily
/// puzzle", settings), the day's picture on a paper page (its date, the step arrows, the board size, play, or
/// the unlock button over a locked picture's month cover), a tip, and the strip of month tiles at the bottom.</summary>
internal static class ImageOfTheDayViewTemplate
{
    public const int PageWidth = 640;
    public const int PageHeight = 440;
    public const int PictureWidth = PageWidth - 60;
    /// <summary>
    /// The 150 units left over hold the date above and the controls below. The picture is 290 high
    /// and centred at y 10, so it spans -135 to 155; the date label starts at 164 and the tallest
    /// buttons of the bottom row end at -146.
    /// </summary>
    public const int PictureHeight = PageHeight - 150;
    public const int TileSize = 84;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "ImageOfTheDayView", Kit.ScreenDepth);
        var view = root.AddComponent<ImageOfTheDayView>();
        Kit.Backdrop(root);

        // The first pair of numbers is the anchor as a fraction of the screen, with y counted from
        // the bottom, and the second pair is the offset from it. Here that is 56 right of and 56
        // below the top left corner, so the button keeps its distance from the corner on any
        // screen shape.
        var left = Kit.ScreenPoint(root, parent, "TopLeft", 0f, 1f, 56f, -56f);
        view.btnBack = Kit.RoundIconButton(left, "btnBack", Icons.ArrowLeft, UISkin.Blue, 64, 4, 0f, 0f);
        var top = Kit.ScreenPoint(root, parent, "Top", 0.5f, 1f, 0f, -56f);
        Kit.Icon(top, "TitleIcon", Icons.Calendar, 34, UISkin.Coral, 4, -110f, 0f);
        view.labelCurrentDay = Kit.Label(top, "labelCurrentDay", "", 36, UISkin.Paper, 300, 50, 4, 30f, 0f);
        var right = Kit.ScreenPoint(root, parent, "TopRight", 1f, 1f, -56f, -56f);
        view.btnSetting = Kit.RoundIconButton(right, "btnSetting", Icons.Settings, UISkin.Blue, 64, 4, 0f, 0f);
        view.btnSpecialOffer = Kit.RoundIconButton(right, "btnSpecialOffer", Icons.Sparkles, UISkin.Coral, 64, 4, -84f, 0f);
        // The offer button and its timer start hidden, so the corner shows just the settings
        // button until an offer is switched on.
        view.btnSpecialOffer.GameObject.SetActive(false);
        view.specialOfferTimer = Kit.Child(right, "specialOfferTimer");
        view.specialOfferTimer.SetActive(false);

        var middle = Kit.ScreenPoint(root, parent, "Middle", 0.5f, 0.5f, 0f, 30f);
        view.page = Page(view, middle);
        var bottom = Kit.ScreenPoint(root, parent, "Bottom", 0.5f, 0f, 0f, 70f);
        view.packagesHolder = Kit.Child(bottom, "packagesHolder").Transform;
        // Hangs on the middle point rather than on the page, so hiding the page leaves the tip in
        // place. Its y is -220 - 24 = -244, just under the card's lower edge.
        view.labelTips = Kit.Label(middle, "labelTips", "", 18, UISkin.Paper with { A = 0.7f }, 800, 28, 4, 0f, -PageHeight / 2f - 24f);
        return root;
    }

    private static GameObject Page(ImageOfTheDayView view, Transform parent)
    {
        var page = Kit.Child(parent, "page");
        var p = page.Transform;
        Kit.Card(p, "Card", PageWidth, PageHeight, 2);
        view.labelDay = Kit.Label(p, "labelDay", "", 26, UISkin.Ink, 400, 40, 5, 0f, PageHeight / 2f - 36f);
        view.pageTexture = Kit.Child(p, "pageTexture", 0f, 10f).AddComponent<UITexture>();
        view.pageTexture.SetSize(PictureWidth, PictureHeight);
        view.pageTexture.Depth = 4;
        view.labelMonthOnCover = Kit.Label(p, "labelMonthOnCover", "", 48, UISkin.Paper, 500, 70, 6, 0f, 40f);
        // Depth 6 puts the badge over the picture at depth 4, and its icon at 7 over the badge.
        // The badge and the month name above it are left active here.
        var lockBadge = Kit.Sprite(p, "lockIcon", UISkin.Circle, 80, 80, UISkin.Ink with { A = 0.55f }, 6, 0f, -40f);
        Kit.Icon(lockBadge.Transform, "Icon", Icons.Lock, 40, UISkin.Paper, 7);
        view.lockIcon = lockBadge.GameObject;
        // The step arrows stand outside the card: x is -320 - 60 = -380, which leaves 28 units
        // between a 64-wide button and the page.
        view.btnPrevPicture = Kit.RoundIconButton(p, "btnPrevPicture", Icons.ChevronLeft, UISkin.Blue, 64, 5, -PageWidth / 2f - 60f, 10f);
        view.btnNextPicture = Kit.RoundIconButton(p, "btnNextPicture", Icons.ChevronRight, UISkin.Blue, 64, 5, PageWidth / 2f + 60f, 10f);

        float y = -PageHeight / 2f + 44f;
        view.btnPrevMode = Kit.RoundIconButton(p, "btnPrevMode", Icons.ChevronLeft, UISkin.MutedInk, 48, 5, -240f, y);
        view.labelMode = Kit.Label(p, "labelMode", "", 22, UISkin.Ink, 150, 36, 5, -160f, y);
        view.btnNextMode = Kit.RoundIconButton(p, "btnNextMode", Icons.ChevronRight, UISkin.MutedInk, 48, 5, -80f, y);
        view.btnPlay = Kit.IconButton(p, "btnPlay", Icons.Play, "MyImages.Play", UISkin.Green, 220, 60, 5, 150f, y);
        // The button was given the key itself as its caption, not the looked-up text, so this call
        // has to follow with the same key.
        SettingsViewTemplate.Localize(view.btnPlay.GetComponentInChildren<UILabel>()!, "MyImages.Play");
        // Lies across the same row as the mode controls and the play button: it spans x -210 to
        // 210, while play spans 40 to 260. The two sets must therefore not be shown together,
        // though both are active after the build.
        view.btnBuy = Kit.IconButton(p, "btnBuy", Icons.Coins, "", UISkin.Amber, 420, 60, 5, 0f, y);
        view.labelBuy = view.btnBuy.GetComponentInChildren<UILabel>()!;
        return page;
    }

    /// <summary>One month tile of the strip: its cover with its name on it, and a ring while it is the month shown.</summary>
    public static (UIButton Button, UITexture Cover, UILabel Name, GameObject Ring) MonthTile(Transform holder, string name, float x)
    {
        var tile = Kit.Child(holder, name, x, 0f);
        // The ring is 16 larger than the cover and drawn behind it, so 8 units show past the
        // middle of each side. It is returned active; the caller turns it off for months not
        // shown.
        var ring = Kit.Sprite(tile.Transform, "Ring", UISkin.Circle, TileSize + 16, TileSize + 16, UISkin.Amber, 3);
        var cover = Kit.Child(tile.Transform, "Cover").AddComponent<UITexture>();
        cover.SetSize(TileSize, TileSize);
        cover.Depth = 4;
        var label = Kit.Label(tile.Transform, "Name", "", 18, UISkin.Paper, TileSize, 26, 5);
        // An invisible widget over the whole tile carries the collider, so a tap on the cover or
        // the name reaches the one button.
        var area = tile.AddComponent<UIWidget>();
        area.SetSize(TileSize, TileSize);
        area.Depth = 6;
        area.AddCollider();
        var button = tile.AddComponent<UIButton>();
        return (button, cover, label, ring.GameObject);
    }
}
