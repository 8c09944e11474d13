/*
 * Builds the card from which a player starts an event puzzle. Build puts the picture and its
 * progress at the left and the facts and play button at the right, storing the parts in
 * StartGameEventView. Bar is called twice for the same spot, so that two amounts read as one bar.
 * Texts, picture and progress values are left for the view to fill.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Events;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"…/StartGameEventView": the event picture's cover at the left with the pieces bar under it; at the
/// right its name, piece count and rotation, the fact about the picture and the play button.</summary>
internal static class StartGameEventViewTemplate
{
    public const int CardWidth = 900;
    public const int CardHeight = 520;

    public static GameObject Build(Transform parent)
    {
        // The explicit depth places this card above the event page that opens it and below the
        // generic pop-ups.
        var (root, view, overlay, t) = Kit.CardPopUp<StartGameEventView>(parent, "StartGameEventView", CardWidth, CardHeight, SpecialEventViewTemplate.EventScreenDepth);
        view.btnOverlay = overlay;
        view.btnClose = Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!;
        view.labelHeader = Kit.Label(t, "labelHeader", "", 36, UISkin.Ink, 700, 48, 5, 0f, 208f);

        // The picture's parts share this parent, which also carries the preview component that
        // fills the image. The 404 by 284 frame shows as a border of 7 around the 390 by 270
        // image.
        var picture = Kit.Child(t, "Picture", -200f, 30f);
        Kit.Sprite(picture.Transform, "Frame", UISkin.Panel, 404, 284, UISkin.Ink with { A = 0.15f }, 4);
        var image = Kit.Child(picture.Transform, "image").AddComponent<UITexture>();
        image.SetSize(390, 270);
        image.Depth = 5;
        var preview = picture.AddComponent<SpecialEventPreviewTexture>();
        preview.image = image;
        view.previewTexture = preview;

        // Both bars lie exactly on top of each other, completed (depth 6) over available (depth
        // 5). With 60% available and 30% completed, green covers the first 117 units and amber
        // shows from there to 234.
        view.progressAvailablePieces = Bar(t, "progressAvailablePieces", UISkin.Amber with { A = 0.7f }, 5);
        view.progressBarComplitedPieces = Bar(t, "progressBarComplitedPieces", UISkin.Green, 6);
        view.labelProgress = Kit.Label(t, "labelProgress", "", 22, UISkin.Ink, 200, 30, 7, -200f, -176f);
        Kit.Icon(t, "PiecesIcon", Icons.Puzzle, 28, UISkin.Blue, 5, 60f, 130f);
        view.labelCountPieces = Kit.Label(t, "labelCountPieces", "", 26, UISkin.Ink, 120, 36, 5, 130f, 130f);
        Kit.Icon(t, "RotationIcon", Icons.Rotate, 28, UISkin.Blue, 5, 220f, 130f);
        view.labelRotation = Kit.Label(t, "labelRotation", "", 22, UISkin.Ink, 160, 36, 5, 320f, 130f);
        view.labelHeaderFact = Kit.Label(t, "labelHeaderFact", "", 26, UISkin.Coral, 360, 36, 5, 200f, 70f);
        view.labelTextFact = Kit.Label(t, "labelTextFact", "", 21, UISkin.MutedInk, 360, 150, 5, 200f, -30f);
        view.labelTextFact.MaxLineCount = 6;
        view.btnDoPuzzle = Kit.IconButton(t, "btnDoPuzzle", Icons.Play, UITexts.Text("SpecialEvent.Play"), UISkin.Green, 280, 64, 5, 200f, -180f);
        return root;
    }

    private static UIProgressBar Bar(Transform t, string name, Color color, int depth)
    {
        var back = Kit.Sprite(t, name, UISkin.Bar, 390, 22, UISkin.MutedInk with { A = 0.15f }, 4, -200f, -146f);
        // A child of the background, anchored by its left edge at -195, half of 390, so the bar
        // fills from left to right.
        var fill = Kit.Sprite(back.Transform, "Fill", UISkin.Bar, 390, 22, color, depth, -195f, 0f);
        fill.Pivot = UIPivot.Left;
        var bar = back.GameObject.AddComponent<UIProgressBar>();
        // Repeats the width of the sprites above; change them together, or a full value no longer
        // matches the track.
        bar.FullWidth = 390;
        bar.Foreground = fill;
        bar.Value = 0f;
        return bar;
    }
}
