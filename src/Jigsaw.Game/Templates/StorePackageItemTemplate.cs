/*
 * Assembles one set tile from a pressable card, a cover frame, a name label and two price pills,
 * and stores the parts that change later in the StorePackageItem on the root. Nothing here knows
 * which set is shown: name and price start empty. Positions are measured from the tile's centre.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;
using Parts = Jigsaw.Game.Templates.StoreTemplateParts;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Store/StorePackageItem": a set's tile, a paper card with the cover, the name, and at the
/// cover's corner an amber price pill or a green "Free" pill.</summary>
internal static class StorePackageItemTemplate
{
    public const int Width = 250;
    public const int Height = 214;
    public const int CoverWidth = 230;
    public const int CoverHeight = 150;

    public static GameObject Build(Transform parent)
    {
        var obj = Kit.Child(parent, "StorePackageItem");
        var tile = obj.AddComponent<StorePackageItem>();
        var card = Kit.Sprite(obj.Transform, "Card", UISkin.Panel, Width, Height, UISkin.Paper, 1);
        tile.btnTile = Parts.Pressable(card, UISkin.Paper);
        card.GameObject.AddComponent<DoubleScrollCreater>();
        // The cover's centre sits half its height plus a 10-unit margin below the card's top: 107
        // - 10 - 75 = 22, so it spans 97 down to -53 and leaves room for the name.
        float coverY = Height / 2f - 10f - CoverHeight / 2f;
        var (texture, loading, loader) = Parts.CoverFrame(obj.Transform, CoverWidth, CoverHeight, 2, 0f, coverY);
        tile.packageTexture = texture;
        tile.labelLoading = loading;
        tile.coverLoader = loader;
        tile.packageText = Kit.Label(obj.Transform, "packageText", "", 22, UISkin.Ink, Width - 24, 32, 4, 0f, -Height / 2f + 28f);
        // Centred at (59, 85), the pill reaches 4 units past the cover's right edge and 7 above
        // its top; depth 6 keeps it over the cover's layers, 2 to 4.
        var (paid, price) = Parts.Pill(obj.Transform, "spritePaid", Icons.Coins, "", UISkin.Amber, UISkin.Ink, 120, 38, 6, Width / 2f - 66f, Height / 2f - 22f);
        tile.spritePaid = paid.GameObject;
        tile.labelPrice = price;
        var (free, _) = Parts.Pill(obj.Transform, "spriteFree", Parts.GlyphDownload, UITexts.Text("Store.Free"), UISkin.Green, UISkin.Paper, 110, 38, 6, Width / 2f - 60f, Height / 2f - 22f);
        tile.spriteFree = free.GameObject;
        // Both pills share the corner and would overlap, so both start hidden.
        paid.GameObject.SetActive(false);
        free.GameObject.SetActive(false);
        return obj;
    }
}
