/*
 * Builds the tile in one call: a tinted panel sprite is the root that carries the collider,
 * scripts and button, and the icon and label are its children.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/MainMenu/ToStorePackage": the strip's last tile, a green card with the store's icon and
/// "More sets".</summary>
internal static class ToStorePackageTemplate
{
    public static GameObject Build(Transform parent)
    {
        // The size comes from PackageItemTemplate, so a change there resizes this tile too.
        var card = Kit.Sprite(parent, "ToStorePackage", UISkin.Panel, PackageItemTemplate.Width, PackageItemTemplate.Height, UISkin.Green, 1);
        card.AddCollider();
        var obj = card.GameObject;
        // Adds its sideways and vertical draggers only in Start, searching upwards from the tile,
        // so the tile must already sit inside its scroll views by then.
        obj.AddComponent<DoubleScrollCreater>();
        var tile = obj.AddComponent<PackageToStore>();
        var button = obj.AddComponent<UIButton>();
        button.AddLook(new TintLook(card) { Hover = Kit.Shade(UISkin.Green, 0.9f), Pressed = Kit.Shade(UISkin.Green, 0.76f), Duration = 0.12f });
        tile.btnTile = button;
        Kit.Icon(obj.Transform, "Icon", Icons.Shop, 64, Color.White, 3, 0f, 26f);
        Kit.Label(obj.Transform, "Label", "More sets", 26, Color.White, 220, 36, 3, 0f, -50f).Face = FontFace.RoundedHeavy;
        return obj;
    }
}
