/*
 * Builds the event page and fixes the depths that the event's other screens use. Build makes the
 * card, its timer and two tab buttons, then calls BuildGoals and BuildCompetition for the two
 * bodies, which share the same area of the card. The goals body starts visible and the ranking
 * hidden; switching between them is left to SpecialEventView, through the references stored here.
 * Reward steps and ranking rows are not created here: their tables start empty.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Events;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"…/SpecialEventView": the event page. A wide card with the event's name and countdown, two tabs
/// (goals, ranking); the goals show a vertical progress bar beside the reward steps and the pieces collected;
/// under them the puzzle and mini-game buttons, or the end-of-event note.</summary>
internal static class SpecialEventViewTemplate
{
    // The event's screens lie under the generic pop-ups (their OK pop-ups and notices come on top), above the
    // loading view; each screen the page opens lies above the page.
    public const int EventPageDepth = Kit.PopUpDepth - 30;
    /// <summary>
    /// The steps of 10 leave room for a screen's own inner panels. The page is at PopUpDepth - 30
    /// and its ranking panel at - 29, still below the screens opened from it at - 20 and the
    /// character at - 10.
    /// </summary>
    public const int EventScreenDepth = Kit.PopUpDepth - 20;
    public const int CharacterDepth = Kit.PopUpDepth - 10;

    public const int CardWidth = 1000;
    public const int CardHeight = 640;
    public const int BarHeight = 300;
    /// <summary>
    /// The ranking's visible window, 20 wider than a 740-wide row. Both the clip region and the
    /// table's starting corner derive from these two sizes, so they move together.
    /// </summary>
    public const int TableWidth = 760;
    public const int TableHeight = 300;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<SpecialEventView>(parent, "SpecialEventView", CardWidth, CardHeight, EventPageDepth);
        view.btnOverlay = overlay;
        Kit.Badge(t, Icons.Trophy, UISkin.Amber, 96, CardHeight / 2f);
        view.labelTitle = Kit.Label(t, "labelTitle", "", 38, UISkin.Ink, 600, 50, 5, 0f, 238f);
        // The countdown component lives on the card object and writes to the label assigned on the
        // next line, so that label has to be set before the timer first updates.
        view.timer = t.GameObject.AddComponent<SpecialEventTimer>();
        view.timer.timer = Kit.Label(t, "labelTimer", "", 22, UISkin.MutedInk, 600, 32, 5, 0f, 200f);
        view.btnClose = Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!;
        view.btnInfo = Kit.RoundIconButton(t, "btnInfo", "?", UISkin.Blue, 48, 6, -CardWidth / 2f + 44f, CardHeight / 2f - 40f);

        view.btnEventGoals = Tab(t, "btnEventGoals", UITexts.Text("SpecialEvent.Goals"), -115f, out view.toggleEventsGoals);
        view.btnCompetition = Tab(t, "btnCompetition", UITexts.Text("SpecialEvent.Competition"), 115f, out view.toggleCompetition);

        BuildGoals(t, view);
        view.tabCompetition = BuildCompetition(t);

        // The two buttons hang under one object so the view can hide them together. The end note
        // has the same height (-250) but is attached to the card, so it can show while this
        // section is hidden.
        var info = Kit.Child(t, "infoSection", 0f, -250f);
        view.infoSection = info;
        view.btnDoPuzzle = Kit.IconButton(info.Transform, "btnDoPuzzle", Icons.Puzzle, UITexts.Text("SpecialEvent.Play"), UISkin.Green, 280, 64, 5, -160f, 0f);
        view.btnGoToTask = Kit.IconButton(info.Transform, "btnGoToTask", Icons.Sparkles, UITexts.Text("SpecialEvent.Task"), UISkin.Coral, 280, 64, 5, 160f, 0f);
        view.labelEventFinished = Kit.Label(t, "labelEventFinished", UITexts.Text("SpecialEvent.EventFinished"), 24, UISkin.MutedInk, 700, 40, 5, 0f, -250f).GameObject;
        view.labelEventFinished.SetActive(false);
        return root;
    }

    /// <summary>
    /// The coloured tile is both the button and the marker, returned through the out parameter so
    /// the view can restyle it to show which tab is open. At x = ±115 and 210 wide, the two tiles
    /// leave a gap of 20.
    /// </summary>
    private static UIButton Tab(Transform t, string name, string caption, float x, out UISprite marker)
    {
        marker = Kit.Sprite(t, name, UISkin.Button, 210, 46, UISkin.Blue, 5, x, 150f);
        marker.AddCollider();
        Kit.Label(marker.Transform, "Label", caption, 22, Color.White, 190, 36, 6);
        return marker.GameObject.AddComponent<UIButton>();
    }

    private static void BuildGoals(Transform t, SpecialEventView view)
    {
        var goals = Kit.Child(t, "goalsSection", 0f, -10f);
        view.goalsSection = goals;
        var g = goals.Transform;
        view.progressBack = Kit.Sprite(g, "progressBack", UISkin.Bar, 40, BarHeight, UISkin.MutedInk with { A = 0.18f }, 4, -400f, 0f);
        // Anchored at its bottom edge so that progress grows upwards. It starts at -150 + 4 = -146
        // and is 292 high when full, reaching 146; that leaves 4 of the background at each end,
        // the same as at the sides (32 inside 40).
        view.progressFill = Kit.Sprite(g, "progressFill", UISkin.Bar, 32, BarHeight - 8, UISkin.Green, 5, -400f, -BarHeight / 2f + 4f);
        view.progressFill.Pivot = UIPivot.Bottom;
        Kit.Icon(g, "Flag", Icons.Trophy, 30, UISkin.Amber, 5, -400f, BarHeight / 2f + 26f);
        view.labelProgress = Kit.Label(g, "labelProgress", "", 22, UISkin.Ink, 140, 30, 5, -300f, -BarHeight / 2f + 10f);
        Kit.Label(g, "ProgressCaption", UITexts.Text("SpecialEvent.Progress"), 18, UISkin.MutedInk, 140, 26, 5, -300f, -BarHeight / 2f + 40f);

        var table = Kit.Child(g, "tableReward", -250f, 130f).AddComponent<UITable>();
        // The steps run from left to right, and a fifth one would start a second row.
        table.Columns = 4;
        table.Padding = new System.Numerics.Vector2(12f, 0f);
        view.tableReward = table;
        view.labelBalancePieces = Kit.Label(g, "labelBalancePieces", "", 26, UISkin.Ink, 560, 40, 5, 80f, -100f);
    }

    /// <summary>
    /// Builds the scrolling ranking: a clipped panel holds the scroll view, and the table inside it
    /// receives the records.
    /// </summary>
    private static SpecialEventTabCompetition BuildCompetition(Transform t)
    {
        var tab = Kit.Child(t, "tabCompetition", 0f, -20f);
        var scrollObject = Kit.Child(tab.Transform, "Scroll");
        var panel = scrollObject.AddComponent<UIPanel>();
        // A panel of its own is needed for clipping; one above the page's depth, it is drawn over
        // the card.
        panel.Depth = EventPageDepth + 1;
        panel.Clipping = true;
        panel.ClipRegion = new RectF(-TableWidth / 2f, -TableHeight / 2f, TableWidth, TableHeight);
        var scroll = scrollObject.AddComponent<UIScrollView>();
        scroll.Movement = ScrollMovement.Vertical;
        // A list shorter than the window stays put instead of being dragged about.
        scroll.DisableDragIfFits = true;
        // The table starts at the top left corner of the clip region (-380, 150), so the first
        // record appears at the top and later ones follow downwards.
        var tableObject = Kit.Child(scrollObject.Transform, "tableRecords", -TableWidth / 2f, TableHeight / 2f);
        var table = tableObject.AddComponent<UITable>();
        table.Columns = 1;
        tableObject.AddComponent<UICenterOnChild>();
        var component = tab.AddComponent<SpecialEventTabCompetition>();
        component.scrolView = scroll;
        component.tableRecords = table;
        component.labelEmpty = Kit.Label(tab.Transform, "labelEmpty", UITexts.Text("SpecialEvent.EmptyTable"), 22, UISkin.MutedInk, 600, 40, 5);
        // Hidden last, once everything is wired, so the page opens on the goals.
        tab.SetActive(false);
        return component;
    }
}
