/*
 * Holds the event page's widget references and the small display changes made to several of them
 * together. SpecialEventViewController makes the decisions and calls in here: it passes the share
 * for the bar, chooses the tab, and switches between the info section and the finished label. The
 * methods keep no state beyond the widgets themselves.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>The event page's widgets, set by its template.</summary>
public sealed class SpecialEventView : ViewBase
{
    public UIButton btnClose = null!;
    public UIButton btnOverlay = null!;
    public UIButton btnEventGoals = null!;
    public UIButton btnCompetition = null!;
    public UIButton btnInfo = null!;
    public UIButton btnGoToTask = null!;
    public UIButton btnDoPuzzle = null!;
    public UILabel labelBalancePieces = null!;
    public UILabel labelTitle = null!;
    public UITable tableReward = null!;
    public GameObject infoSection = null!;
    public UILabel labelProgress = null!;
    public UISprite progressBack = null!;
    public UISprite progressFill = null!;
    public GameObject labelEventFinished = null!;
    public GameObject goalsSection = null!;
    public UISprite toggleEventsGoals = null!;
    public UISprite toggleCompetition = null!;
    public SpecialEventTabCompetition tabCompetition = null!;
    public SpecialEventTimer timer = null!;

    /// <summary>The bar's fill: shown only above 0, its height the back's less 8 pixels times the share.</summary>
    public void SetVisualProgress(float persent)
    {
        progressFill.GameObject.SetActive(persent != 0f);
        // The cast drops the fraction: with a back 48 high and a share of 0.33, 40 * 0.33 = 13.2
        // gives a fill of 13.
        progressFill.Height = (int)((progressBack.Height - 8) * persent);
    }

    public void Reposition() => tableReward.Reposition();

    public void SetActiveInfoSection(bool isActive)
    {
        // One flag drives both objects, so the info section and the finished label are never
        // switched on together.
        infoSection.SetActive(isActive);
        labelEventFinished.SetActive(!isActive);
    }

    /// <summary>Shows the goals or the competition tab, its tab marker lit.</summary>
    public void ShowTab(bool competition)
    {
        // Changes visibility and colours only; the competition table is filled by separate calls
        // on tabCompetition.
        goalsSection.SetActive(!competition);
        tabCompetition.GameObject.SetActive(competition);
        Light(toggleEventsGoals, !competition);
        Light(toggleCompetition, competition);
    }

    private static void Light(UISprite tab, bool on)
    {
        tab.Color = on ? Templates.UISkin.Blue : new Jigsaw.Engine.Graphics.Color(0.87f, 0.88f, 0.9f);
        // The label is optional: a tab without one in its children just changes its sprite's
        // colour.
        if (tab.GetComponentInChildren<UILabel>() is { } label)
            label.Color = on ? Jigsaw.Engine.Graphics.Color.White : Templates.UISkin.Ink;
    }
}
