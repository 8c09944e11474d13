/*
 * Builds the pop-up that invites the player to the daily picture. Build takes the root, view
 * component, overlay and card transform from the shared card maker, hangs the parts on the card
 * and gives the view its overlay, close and yes buttons, adding no click handlers itself. The
 * cover depends on the game clock's month, so GameRuntime.Context must be ready before the call.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/PopUps/PopUpIOTDView": a card crowned with a calendar badge, this month's cover, a line
/// inviting to the daily puzzle and the button that goes there.</summary>
internal static class PopUpIOTDViewTemplate
{
    public const int CardWidth = 560;
    public const int CardHeight = 460;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<PopUpIOTDView>(parent, "PopUpIOTDView", CardWidth, CardHeight);
        view.overlay = overlay;
        Kit.Badge(t, Icons.Calendar, UISkin.Coral, 96, CardHeight / 2f);
        view.btnClose = Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!;
        SettingsViewTemplate.Localized(t, "labelTitle", "IOTD.InviteTitle", 32, UISkin.Ink, 460, 46, 0f, 150f);
        var cover = Kit.Child(t, "cover", 0f, 30f).AddComponent<UITexture>();
        cover.Texture = IOTDCoversLoader.GetMonthCover(GameRuntime.Context.Clock.Now.Month);
        cover.SetSize(300, 150);
        // Takes the middle half of the image's height at full width, so a square cover fills the
        // 300 by 150 area without being squashed.
        cover.UVRect = new Jigsaw.Engine.Graphics.RectF(0f, 0.25f, 1f, 0.5f);
        cover.Depth = 4;
        SettingsViewTemplate.Localized(t, "labelMsg", "IOTD.InviteMsg", 22, UISkin.MutedInk, 470, 60, 0f, -88f).MaxLineCount = 2;
        view.btnYes = Kit.IconButton(t, "btnYes", Icons.Calendar, "IOTD.InviteYes", UISkin.Green, 320, 64, 5, 0f, -168f);
        SettingsViewTemplate.Localize(view.btnYes.GetComponentInChildren<UILabel>()!, "IOTD.InviteYes");
        return root;
    }
}
