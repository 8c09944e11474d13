/*
 * Builds the pop-up for a special offer and wires it to SpecialOfferView. Title, cover and price
 * stay empty here, because they depend on the offer the view is given.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Economy;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;
using Parts = Jigsaw.Game.Templates.StoreTemplateParts;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/SpecialOffers/SpecialOfferView": a card with the offer's title and cover and a get
/// button with its price.</summary>
internal static class SpecialOfferViewTemplate
{
    public const int CardWidth = 560;
    public const int CardHeight = 480;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<SpecialOfferView>(parent, "SpecialOfferView", CardWidth, CardHeight);
        view.btnOverlay = overlay;
        Kit.Badge(t, Parts.GlyphGift, UISkin.Coral, 84, CardHeight / 2f);
        view.labelTitle = Kit.Label(t, "labelTitle", "", 32, UISkin.Ink, 480, 46, 5, 0f, 170f);
        view.btnClose = Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!;
        // The frame supplies both the cover texture and the label shown while it loads; its third
        // result is not needed here.
        var (texture, loading, _) = Parts.CoverFrame(t, 440, 250, 4, 0f, 10f);
        view.image = texture;
        view.labelLoading = loading;
        // The button is created without a caption, and its label is kept so that the view can
        // write the price into it.
        var get = Kit.Button(t, "btnGet", "", UISkin.Green, 320, 64, 5, 0f, -180f);
        view.btnGet = get.GetComponent<UIButton>()!;
        view.labelGet = get.GetComponentInChildren<UILabel>()!;
        return root;
    }
}
