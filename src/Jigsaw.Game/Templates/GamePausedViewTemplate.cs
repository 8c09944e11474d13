/*
 * Builds the pause pop-up in one pass and returns its root. Kit.CardPopUp supplies the root, the
 * GamePausedView component, the overlay button and the content transform; the rest places widgets
 * under that transform and stores in the view's fields those it has to change or listen to. No
 * handlers are attached here.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Game/GamePausedView": the board dimmed behind a paper card with a large pause sign, the
/// board's size and rotation, and a share button; a tap anywhere else continues.</summary>
internal static class GamePausedViewTemplate
{
    public const int CardWidth = 460;
    public const int CardHeight = 320;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<GamePausedView>(parent, "GamePausedView", CardWidth, CardHeight);
        view.btnOverlay = overlay;
        t.Find("Card")!.GameObject.GetComponent<BoxCollider2D>()!.Enabled = false; // a tap on the card continues too
        Kit.Badge(t, Icons.Pause, UISkin.Blue, 96, 86f);
        Kit.Label(t, "Title", UITexts.Text("GameMenu.Paused"), 36, UISkin.Ink, 380, 48, 4, 0f, 6f);
        Kit.Icon(t, "PiecesIcon", Icons.Puzzle, 22, UISkin.MutedInk, 4, -150f, -44f);
        // Starts empty, as the board's size is not known here; the fixed caption beside it is a
        // separate label.
        view.labelCountPieces = Kit.Label(t, "labelCountPieces", "", 22, UISkin.Ink, 52, 30, 4, -112f, -44f);
        Kit.Label(t, "PiecesLabel", UITexts.Text("GameMenu.Pieces"), 20, UISkin.MutedInk, 70, 30, 4, -52f, -44f).Alignment = TextAlignment.Left;
        Kit.Icon(t, "RotationIcon", Icons.Rotate, 20, UISkin.MutedInk, 4, 18f, -44f);
        // This label and the next share one position, and both are left active, so one must be
        // hidden before the card is readable.
        view.labelRotationOn = Kit.Label(t, "labelRotationOn", UITexts.Text("GameMenu.RotationOn"), 20, UISkin.MutedInk, 130, 30, 4, 98f, -44f).GameObject;
        view.labelRottationOff = Kit.Label(t, "labelRottationOff", UITexts.Text("GameMenu.RotationOff"), 20, UISkin.MutedInk, 130, 30, 4, 98f, -44f).GameObject;
        Kit.Label(t, "Continue", UITexts.Text("Paused.Continue"), 20, UISkin.MutedInk with { A = 0.8f }, 380, 30, 4, 0f, -112f);
        view.btnShareImage = Kit.RoundIconButton(t, "btnShareImage", Icons.Share, UISkin.Green, 48, 5, CardWidth / 2f - 44f, CardHeight / 2f - 44f);
        view.iconSharingAndroid = view.btnShareImage.Transform.Find("Icon")!.GameObject;
        // An empty child with no picture, so the field is set although only the other icon is
        // drawn.
        view.iconSharingIos = Kit.Child(view.btnShareImage.Transform, "IconIos");
        return root;
    }
}
