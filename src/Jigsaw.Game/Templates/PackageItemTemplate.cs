/*
 * Builds one tile of the strip of sets and fills the fields of its PackageItem component. The
 * pieces are siblings under a plain root and overlap on purpose, so their depth numbers decide
 * what shows: marker 0, card 1, cover well 2, cover 3, texts 4, badges 5, delete button 6. The
 * texts that depend on the set start empty and the two badges start hidden; PackageItem holds the
 * references needed to change them.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/MainMenu/PackageItem": a set's tile in the strip, a paper card with the cover and the
/// set's name; a green frame marks the set on display, a coral round button at the corner deletes it.</summary>
internal static class PackageItemTemplate
{
    public const int Width = 250;
    public const int Height = 214;
    public const int CoverWidth = 230;
    public const int CoverHeight = 150;

    public static GameObject Build(Transform parent)
    {
        var obj = Kit.Child(parent, "PackageItem");
        var tile = obj.AddComponent<PackageItem>();
        // The marker is 14 larger than the card and lies behind it, so just a rim of 7 shows
        // around the card as the frame.
        var marker = Kit.Sprite(obj.Transform, "panelSelectorOpenPackage", UISkin.Panel, Width + 14, Height + 14, UISkin.Green, 0);
        tile.panelSelectorOpenPackage = marker.GameObject;
        var card = Kit.Sprite(obj.Transform, "Card", UISkin.Panel, Width, Height, UISkin.Paper, 1);
        card.AddCollider();
        card.GameObject.AddComponent<DoubleScrollCreater>();
        var button = card.GameObject.AddComponent<UIButton>();
        // The button tints the card itself: slightly darker paper under the pointer, darker still
        // while pressed.
        button.AddLook(new TintLook(card) { Hover = Kit.Shade(UISkin.Paper, 0.93f), Pressed = Kit.Shade(UISkin.Paper, 0.82f), Duration = 0.12f });
        tile.btnTile = button;
        // Centre of the cover, 10 below the card's top edge: 107 - 10 - 75 = 22. The well, the
        // picture and both labels over it share this height.
        float coverY = Height / 2f - 10f - CoverHeight / 2f;
        Kit.Sprite(obj.Transform, "CoverWell", UISkin.White, CoverWidth, CoverHeight, UISkin.Ink with { A = 0.12f }, 2, 0f, coverY);
        tile.packageTexture = Kit.Child(obj.Transform, "packageTexture", 0f, coverY).AddComponent<UITexture>();
        tile.packageTexture.SetSize(CoverWidth, CoverHeight);
        tile.packageTexture.Depth = 3;
        tile.labelLoading = Kit.Label(obj.Transform, "labelLoading", "Loading…", 20, UISkin.MutedInk, 200, 30, 4, 0f, coverY);
        tile.labelDailyPuzzle = Kit.Label(obj.Transform, "labelDailyPuzzle", "", 24, UISkin.Paper, 210, 40, 4, 0f, coverY);
        tile.packageText = Kit.Label(obj.Transform, "packageText", "", 22, UISkin.Ink, Width - 24, 32, 4, 0f, -Height / 2f + 28f);
        tile.coverLoader = obj.AddComponent<CoverLoader>();
        tile.coverLoader.isVisible = true;

        // The ribbon rises 11 above the card's top edge and the delete button sticks out 12 at its
        // corner, so a list that clips its tiles needs spare height for them.
        var ribbon = Kit.Sprite(obj.Transform, "_ribonnNOADS", UISkin.Button, 96, 30, UISkin.Amber, 5, -Width / 2f + 58f, Height / 2f - 4f);
        Kit.Label(ribbon.Transform, "Label", "No ads", 16, UISkin.Ink, 86, 24, 6);
        tile._ribonnNOADS = ribbon.GameObject;
        ribbon.GameObject.SetActive(false);
        var locked = Kit.RoundIconButton(obj.Transform, "_ribonnIOTDLocked", Icons.Lock, UISkin.Ink, 40, 5, -Width / 2f + 24f, Height / 2f - 24f);
        // The lock is a round button used as a badge; disabling it keeps it from acting as a
        // button.
        locked.IsEnabled = false;
        tile._ribonnIOTDLocked = locked.GameObject;
        locked.GameObject.SetActive(false);
        tile.btnDelete = Kit.RoundIconButton(obj.Transform, "btnDelete", Icons.Trash, UISkin.Coral, 40, 6, Width / 2f - 8f, Height / 2f - 8f);
        return obj;
    }
}
