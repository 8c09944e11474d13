/*
 * Builds a promotion card for another game and fills the view's fields with the parts it works on.
 * The name label starts empty, while the descriptions and the get button take their captions from
 * the text table during the build, so a later change of language does not reach them through this
 * code.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Online;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/PopUps/CrossPromoPopUp": a card over a dimmed screen with the sister game's name, a short
/// description and a green get button; the other platform's description is built hidden.</summary>
internal static class CrossPromoPopUpTemplate
{
    public const int Width = 600;
    public const int Height = 360;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "CrossPromoPopUp", Kit.PopUpDepth);
        var view = root.AddComponent<CrossPromoPopUpView>();
        view.ButtonOverlay = Kit.Overlay(root.Transform, "ButtonOverlay", 0).GetComponent<UIButton>()!;
        var window = Kit.Child(root.Transform, "Window");
        Kit.Card(window.Transform, "Card", Width, Height, 2);
        view.ApplicationName = Kit.Label(window.Transform, "ApplicationName", "", 34, UISkin.Ink, Width - 120, 48, 5, 0f, 118f);
        view.AndroidDescription = Description(window.Transform, "AndroidDescription", "CrossPromoPopUpDescriptionAndroid");
        view.IOSDescription = Description(window.Transform, "IOSDescription", "CrossPromoPopUpDescriptionIOS");
        // Measured from the bottom edge, so it follows a change of Height: -180 + 72 = -108, which
        // leaves 39 below the 66-high button.
        view.ButtonGet = Kit.Button(window.Transform, "ButtonGet", UI.UITexts.Text("CrossPromoPopUpGet"), UISkin.Green, 260, 66, 6, 0f, -Height / 2f + 72f)
            .GetComponent<UIButton>()!;
        view.ButtonClose = Kit.CloseButton(window.Transform, 6, Width / 2f - 40f, Height / 2f - 40f).GetComponent<UIButton>()!;
        return root;
    }

    /// <summary>
    /// Both descriptions get the same box, y -40 to 80, so they cover each other when shown
    /// together. The object is returned instead of the label, so a whole description can be
    /// switched on or off.
    /// </summary>
    private static GameObject Description(Transform window, string name, string key)
    {
        var label = Kit.Label(window, name, UI.UITexts.Text(key), 24, UISkin.MutedInk, Width - 80, 120, 5, 0f, 20f);
        return label.GameObject;
    }
}
