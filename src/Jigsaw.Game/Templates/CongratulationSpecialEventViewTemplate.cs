/*
 * Lays the parts of a special event's reward card on the card that CardPopUp makes and stores
 * those the view needs in its fields. Positions are measured from the card's centre, so its edges
 * lie at 260 to either side and 160 above and below.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"…/CongratulationSpecialEventView": a small card with a party popper, the event's message, a close
/// cross and the claim button; the overlay closes it too.</summary>
internal static class CongratulationSpecialEventViewTemplate
{
    public const int CardWidth = 520;
    public const int CardHeight = 320;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<CongratulationSpecialEventView>(parent, "CongratulationSpecialEventView", CardWidth, CardHeight);
        view.btnOverlay = overlay;
        Kit.Badge(t, Icons.PartyPopper, UISkin.Coral, 100, CardHeight / 2f);
        Kit.Label(t, "Title", UITexts.Text("Congratulations.Title"), 38, UISkin.Ink, 420, 50, 5, 0f, 72f);
        view.labelMsgCongratulation = Kit.Label(t, "labelMsgCongratulation", "", 24, UISkin.MutedInk, 440, 80, 5, 0f, 4f);
        view.labelMsgCongratulation.MaxLineCount = 3;
        view.btnQuit = Kit.IconButton(t, "btnQuit", Icons.Check, UITexts.Text("Ok_Key"), UISkin.Green, 300, 64, 5, 0f, -96f);
        // Takes the same place and size as btnQuit, y -128 to -64, so either can serve without
        // moving the layout, but the two must not be shown together.
        view.btnDone = Kit.IconButton(t, "btnDone", Icons.Check, UITexts.Text("btnDone_Label"), UISkin.Green, 300, 64, 5, 0f, -96f);
        view.btnClose = Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!;
        return root;
    }
}
