/*
 * Builds the music pop-up as an object tree and hands its parts to MusicControlsView through the
 * view's fields. Build makes the root and the view first, then hangs the card, labels and buttons
 * from a Window child, while the overlay stays on the root beside it. No click handler is attached
 * here, not even to the close button or the overlay; the view receives them as plain references.
 * Positions count from the window's centre.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Media;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/MusicControlsView": a paper card titled "Music" with the track line, the playlist line,
/// previous / play-stop / next, the repeat, music and effects switches, and the two playlist buttons.</summary>
internal static class MusicControlsViewTemplate
{
    public const string Path = "Prefabs/UI/MusicControlsView";

    public const int WindowWidth = 640;
    public const int WindowHeight = 460;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "MusicControlsView", Kit.PopUpDepth);
        var view = root.AddComponent<MusicControlsView>();
        view.overlay = Kit.Overlay(root.Transform, "overlay", 0).GetComponent<UIButton>()!;
        var w = Kit.Child(root.Transform, "Window").Transform;
        Kit.Card(w, "Card", WindowWidth, WindowHeight, 2);
        Kit.Label(w, "labelTitle", "Music", 34, UISkin.Ink, 300, 48, 5, 0f, WindowHeight / 2f - 50f);
        // Both text lines start empty and take the card's width less 40 on either side, 560 here,
        // so they follow a change of WindowWidth; the rows of buttons below have fixed positions
        // and do not.
        view.labelTrack = Kit.Label(w, "labelTrack", "", 24, UISkin.Ink, WindowWidth - 80, 36, 5, 0f, 120f);
        view.labelPlaylist = Kit.Label(w, "labelPlaylist", "", 20, UISkin.MutedInk, WindowWidth - 80, 30, 5, 0f, 84f);
        // Centres are worked out by hand from the widths: 120, 200 and 120 wide at -170, 0 and 170
        // leave gaps of 10, so widening one button means moving its neighbours.
        view.btnPrev = Button(w, "btnPrev", "‹‹", UISkin.Blue, 120, -170f, 20f);
        view.btnPlayStop = Button(w, "btnPlayStop", "Stop", UISkin.Green, 200, 0f, 20f);
        view.btnNext = Button(w, "btnNext", "››", UISkin.Blue, 120, 170f, 20f);
        view.btnRepeat = Button(w, "btnRepeat", "Repeat", UISkin.Amber, 180, -196f, -66f);
        view.btnMusic = Button(w, "btnMusic", "Music", UISkin.Amber, 180, 0f, -66f);
        view.btnSound = Button(w, "btnSound", "Effects", UISkin.Amber, 180, 196f, -66f);
        view.btnMyMusic = Button(w, "btnMyMusic", "My music…", UISkin.Coral, 270, -144f, -152f);
        view.btnBuiltIn = Button(w, "btnBuiltIn", "Game music", UISkin.Coral, 270, 144f, -152f);
        view.btnClose = Kit.CloseButton(w, 6, WindowWidth / 2f - 40f, WindowHeight / 2f - 40f).GetComponent<UIButton>()!;
        return root;
    }

    private static UIButton Button(Transform parent, string name, string caption, Color color, int width, float x, float y) =>
        Kit.Button(parent, name, caption, color, width, 64, 6, x, y).GetComponent<UIButton>()!;
}
