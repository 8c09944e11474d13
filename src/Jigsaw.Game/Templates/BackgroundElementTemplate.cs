/*
 * Builds one selectable cell of the background column. The frame's own object is the root that is
 * returned, so the collider, button, drag handler and element component all sit on it and share
 * its presses. The parts are made first and then handed to the element, which reaches them through
 * those references.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Media;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/BackgroundElement": a cover in a paper frame (an amber frame when chosen) with a loading
/// label until the cover arrives; a press chooses it, a drag scrolls the column.</summary>
internal static class BackgroundElementTemplate
{
    /// <summary>
    /// Must stay above the frame's height, CoverHeight + 16 = 160, or neighbouring frames overlap;
    /// 166 leaves 6 between them.
    /// </summary>
    public const int CellHeight = 166;
    public const int CoverWidth = 256;
    public const int CoverHeight = 144;

    public static GameObject Build(Transform parent)
    {
        var frame = Kit.Sprite(parent, "BackgroundElement", UISkin.Panel, CoverWidth + 16, CoverHeight + 16, UISkin.Paper, 3);
        var obj = frame.GameObject;
        frame.AddCollider();
        var button = obj.AddComponent<UIButton>();
        button.AddLook(new TintLook(frame) { Hover = new Color(0.9f, 0.88f, 0.83f), Pressed = new Color(0.8f, 0.78f, 0.72f), Duration = 0.1f });
        obj.AddComponent<UIDragScrollView>();
        // Larger than the frame by 8 and one depth below it, so a rim of 4 shows on each side.
        var border = Kit.Sprite(obj.Transform, "border", UISkin.Panel, CoverWidth + 24, CoverHeight + 24, UISkin.Amber, 2);
        border.GameObject.SetActive(false);
        var label = Kit.Label(obj.Transform, "labelLoading", "Loading…", 20, UISkin.MutedInk, CoverWidth, 30, 4);
        var cover = Kit.Child(obj.Transform, "texture").AddComponent<UITexture>();
        cover.SetSize(CoverWidth, CoverHeight);
        cover.Depth = 5;
        var element = obj.AddComponent<BackgroundElement>();
        element.border = border;
        element.labelLoading = label;
        element.texture = cover;
        element.button = button;
        return obj;
    }
}
