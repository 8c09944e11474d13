using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Templates;

/// <summary>The frame the card pop-ups share.</summary>
internal static partial class TemplateKit
{
    /// <summary>A pop-up's root at the pop-up depth with its view, the dimmed overlay behind, and a paper card in
    /// the middle whose transform the content goes under.</summary>
    public static (GameObject Root, T View, UIButton Overlay, Transform Window) CardPopUp<T>(Transform parent, string name, int width, int height, int panelDepth = PopUpDepth)
        where T : ViewBase, new()
    {
        var root = Root(parent, name, panelDepth);
        var view = root.AddComponent<T>();
        var overlay = Overlay(root.Transform, "btnOverlay", 0).GetComponent<UIButton>()!;
        var window = Child(root.Transform, "Window").Transform;
        Card(window, "Card", width, height, 2);
        return (root, view, overlay, window);
    }

    /// <summary>A round badge with an icon that crowns a card's top edge.</summary>
    public static UISprite Badge(Transform window, string icon, Color color, int diameter, float y)
    {
        var badge = Sprite(window, "Badge", UISkin.Circle, diameter, diameter, color, 5, 0f, y);
        Icon(badge.Transform, "Icon", icon, diameter / 2, UISkin.Paper, 6);
        return badge;
    }
}
