/*
 * Assembles the main play screen and gives PlayPackageView its controls. Build makes the clipped
 * vertical scroll view first, has PlayPackageViewSections fill it, then adds the top and bottom
 * bars, which hang from the root and so stay put while the content scrolls. The bars are tied to
 * the screen's edges; the scroll window is placed from the constants below, so bar heights and
 * window change together. Button actions are not set here.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>
/// "Prefabs/UI/Play/PlayPackageView": the main play screen. A dark bar along the top holds the quit button and
/// the set's name on the left and the round buttons to the other screens on the right; the lower edge holds
/// the button to the player's collection and a tip. Between them one vertical scroll view: the carousel at 0,
/// the collection of sets 1068 below it, the thumbnails 1406 above it. The sections are in
/// PlayPackageViewSections.cs.
/// </summary>
internal static class PlayPackageViewTemplate
{
    public const int TopBarHeight = 100;
    public const int BottomBarHeight = 96;
    /// <summary>
    /// What the bars leave of the height: 720 - 100 - 96 = 524. The sections use it to size and
    /// place themselves.
    /// </summary>
    public const int ScrollHeight = SceneHeight - TopBarHeight - BottomBarHeight;
    /// <summary>
    /// The bars differ in height, so the window's centre is at (96 - 100) / 2 = -2, and it spans
    /// -264 to 260.
    /// </summary>
    public const float ScrollCentreY = (BottomBarHeight - TopBarHeight) / 2f;
    private const int SceneHeight = 720;
    private const int ButtonSize = 58;

    public static readonly Color BarColor = new(0.07f, 0.1f, 0.14f, 0.96f);

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "PlayPackageView", Kit.ScreenDepth);
        var view = root.AddComponent<PlayPackageView>();
        Kit.Sprite(root.Transform, "Backdrop", UISkin.White, Kit.FullScreen, Kit.FullScreen, UISkin.Backdrop, 0);

        // The holder carries the offset of -2, which lets the scroll view itself rest at 0 when
        // the carousel is on display.
        var holder = Kit.Child(root.Transform, "ScrollHolder", 0f, ScrollCentreY);
        var scrollObject = Kit.Child(holder.Transform, "mainScrollView");
        var panel = scrollObject.AddComponent<UIPanel>();
        panel.Depth = Kit.ScreenDepth + 1;
        panel.Clipping = true;
        panel.ClipRegion = new RectF(-Kit.FullScreen / 2f, -ScrollHeight / 2f, Kit.FullScreen, ScrollHeight);
        // Needs to be in place before the sections are built, as they fetch this component from
        // the scroll object.
        var scroll = scrollObject.AddComponent<UIScrollView>();
        scroll.Movement = ScrollMovement.Vertical;
        scroll.ScrollWheelFactor = 260f;
        view.mainScrollView = scroll;
        scrollObject.AddComponent<PlayScrollHelper>().ArrowGlyphs = (Icons.ChevronDown, Icons.ChevronUp);
        // Presses and the wheel anywhere in the window's middle move the scroll view, not only over its items.
        var dragArea = Kit.Sprite(holder.Transform, "DragArea", UISkin.White, Kit.FullScreen, ScrollHeight, Color.White with { A = 0f }, 0);
        // The area hangs from the holder, not from the scrolled object, so it stays over the
        // window while the content moves. It is invisible and has depth 0, beneath the items.
        dragArea.AddCollider();
        dragArea.GameObject.AddComponent<UIDragScrollView>().ScrollView = scroll;
        PlayPackageViewSections.Carousel(scrollObject.Transform);
        PlayPackageViewSections.Collection(scrollObject.Transform, view);
        PlayPackageViewSections.Thumbnails(scrollObject.Transform, view);

        TopBar(root.Transform, view);
        BottomBar(root.Transform, view);
        return root;
    }

    private static void TopBar(Transform root, PlayPackageView view)
    {
        var bar = Kit.ScreenBand(root, "TopBar", 1f, -TopBarHeight, 1f, 0f);
        var band = Kit.Sprite(bar.Transform, "Band", UISkin.White, 10, 10, BarColor, 20);
        // Stretches the band over the whole bar, so the 10 by 10 it was created with has no
        // lasting effect.
        band.SetAnchors(bar.Transform, 0f, 0f, 1f, 1f);
        band.AddCollider();

        var left = Kit.ScreenAnchor(root, "TopLeft", 0f, 1f, 0f, -TopBarHeight / 2f);
        view.btnBack = Kit.RoundIconButton(left.Transform, "btnBack", Icons.Quit, UISkin.Coral, ButtonSize, 22, 52f, 0f);
        // Positioned by its centre: 100 + 240 puts the left edge of the 480 wide label at 100,
        // past the quit button that ends at 81, and the left alignment starts the name there.
        var name = Kit.Label(left.Transform, "labelSetName", "", 34, UISkin.Paper, 480, 50, 22, 100f + 240f, 0f);
        name.Face = FontFace.RoundedHeavy;
        name.Alignment = TextAlignment.Left;
        view.labelSetName = name;

        var right = Kit.ScreenAnchor(root, "TopRight", 1f, 1f, 0f, -TopBarHeight / 2f + 8f);
        // Centre of the next button, counted from the right edge and moved on by RoundButton:
        // settings at -54, piggy bank -152, photos -250, daily picture -348, store -446.
        float x = -54f;
        view.btnSettings = RoundButton(right.Transform, "btnSettings", Icons.Settings, "Settings", UISkin.MutedInk, ref x);
        view.btnPiggyBank = RoundButton(right.Transform, "btnPiggyBank", Icons.PiggyBank, "Piggy bank", UISkin.Coral, ref x);
        var balance = Kit.Sprite(view.btnPiggyBank.Transform, "BalancePill", UISkin.Button, 58, 26, UISkin.Amber, 24, 22f, 22f);
        view.CurrentBalancePiggyBank = Kit.Label(balance.Transform, "CurrentBalancePiggyBank", "0", 17, UISkin.Ink, 52, 22, 25);
        view.btnMyImages = RoundButton(right.Transform, "btnMyImages", Icons.Photos, "My photos", UISkin.Blue, ref x);
        view.btnImageOfTheDay = RoundButton(right.Transform, "btnImageOfTheDay", Icons.Calendar, "Daily picture", UISkin.Amber, ref x);
        view.btnStore = RoundButton(right.Transform, "btnStore", Icons.Store, "Store", UISkin.Green, ref x);
        // Remembers the slot after the store, -544, before the offer button takes it, so that
        // offer and event share one place. "Coming soon" goes on from x and lands at -642. The
        // three start hidden.
        float eventX = x;
        view.btnSpecialOffer = RoundButton(right.Transform, "btnSpecialOffer", Icons.Gift, "Offer", UISkin.Coral, ref x);
        // The timer is a child of the offer button and sits below its caption, so it disappears
        // along with the button.
        view.specialOfferTimer = Kit.Label(view.btnSpecialOffer.Transform, "specialOfferTimer", "", 15, UISkin.Paper, 90, 20, 25, 0f, -58f).GameObject;
        view.btnSpecialOffer.GameObject.SetActive(false);
        view.btnSpecialEvent = RoundButton(right.Transform, "btnSpecialEvent", Icons.Trophy, "Event", UISkin.Amber, ref eventX);
        eventX += 0f;
        view.ComingSoonButton = RoundButton(right.Transform, "ComingSoonButton", Icons.Hourglass, "Coming soon", UISkin.MutedInk, ref x);
        view.btnSpecialEvent.GameObject.SetActive(false);
        view.ComingSoonButton.GameObject.SetActive(false);
    }

    /// <summary>A round icon button with its name underneath, placed leftwards from <paramref name="x"/>.</summary>
    private static UIButton RoundButton(Transform parent, string name, string glyph, string caption, Color color, ref float x)
    {
        var button = Kit.RoundIconButton(parent, name, glyph, color, ButtonSize, 22, x, 6f);
        Kit.Label(button.Transform, "Caption", caption, 16, UISkin.Paper with { A = 0.8f }, 96, 20, 23, 0f, -44f);
        // The step must stay wider than the caption: 98 against 96 leaves 2 between neighbouring
        // names and 40 between the round buttons.
        x -= 98f;
        return button;
    }

    private static void BottomBar(Transform root, PlayPackageView view)
    {
        var bottom = Kit.ScreenAnchor(root, "Bottom", 0.5f, 0f, 0f, BottomBarHeight / 2f);
        var button = Kit.Button(bottom.Transform, "btnOpenMyPuzzleCollection", "", UISkin.Blue, 380, 54, 22, 0f, 10f);
        view.btnOpenMyPuzzleCollection = button.GetComponent<UIButton>()!;
        // The button is created with an empty caption, so the search includes inactive objects to
        // find the label in either state.
        var caption = button.GetComponentInChildren<UILabel>(includeInactive: true)!;
        // Narrowed to 300 and moved 20 to the right, the caption spans -130 to 170 and leaves the
        // left end to the arrow, which ends at -144.
        caption.SetSize(300, 42);
        caption.Transform.LocalPosition = new Vector3(20f, 0f, 0f);
        view.textDownpart = caption;
        view.arrow = Kit.Icon(button.Transform, "arrow", Icons.ChevronDown, 28, Color.White, 23, -158f, 0f);
        view.labelTips = Kit.Label(bottom.Transform, "labelTips", "", 17, UISkin.Paper with { A = 0.6f }, 1100, 24, 22, 0f, -32f);
    }
}
