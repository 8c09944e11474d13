/*
 * Builds the one-button message pop-up and returns its root. Build makes two windows under that
 * root, a full card and a bare done button that is switched off, and gives the view references to
 * both. The title, message and OK caption start empty, so they must be set through the view's
 * labels before the pop-up says anything.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/PopUps/PopUpOkView": the yes/no pop-up's card with one green OK button. The second
/// window (with its own done button) is the other platform's and stays hidden.</summary>
internal static class PopUpOkViewTemplate
{
    public static GameObject Build(Transform parent)
    {
        // The size is borrowed from the yes/no pop-up, so changing it there resizes this card too.
        int width = PopUpYesNoViewTemplate.WindowWidth, height = PopUpYesNoViewTemplate.WindowHeight;
        var root = Kit.Root(parent, "PopUpOkView", Kit.PopUpDepth);
        var view = root.AddComponent<PopUpOKView>();
        view.btnOverlay = Kit.Overlay(root.Transform, "btnOverlay", 0).GetComponent<UIButton>()!;
        var window = Kit.Child(root.Transform, "WindowAndroid");
        view.WindowAndroid = window;
        Kit.Card(window.Transform, "Card", width, height, 2);
        view.labelTitleMsg = Kit.Label(window.Transform, "labelTitleMsg", "", 34, UISkin.Ink, width - 120, 48, 5, 0f, 108f);
        view.labelMsg = Kit.Label(window.Transform, "labelMsg", "", 24, UISkin.MutedInk, width - 80, 110, 5, 0f, 22f);
        // With a height of 340 the button's centre lies at -170 + 72 = -98, which keeps it 72
        // above the card's lower edge at any height.
        var ok = Kit.Button(window.Transform, "btnOk", "", UISkin.Green, 260, 66, 6, 0f, -height / 2f + 72f);
        view.btnOk = ok.GetComponent<UIButton>()!;
        view.btnOkLabel = ok.GetComponentInChildren<UILabel>(includeInactive: true)!;
        view.btnClose = Kit.CloseButton(window.Transform, 6, width / 2f - 40f, height / 2f - 40f).GetComponent<UIButton>()!;

        var other = Kit.Child(root.Transform, "WindowIos");
        var done = Kit.Button(other.Transform, "btnDone", "Done", UISkin.Blue, 260, 66, 6, 0f, -height / 2f + 72f);
        view.btnDone = done.GetComponent<UIButton>()!;
        view.btnDoneLabel = done.GetComponentInChildren<UILabel>(includeInactive: true)!;
        view.WindowIos = other;
        // Switched off only after its button and label have been looked up and stored.
        other.SetActive(false);
        return root;
    }
}
