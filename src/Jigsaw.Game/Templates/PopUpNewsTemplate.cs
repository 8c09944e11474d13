/*
 * Builds the news pop-up from the shared card maker and returns its root. Build hands the view its
 * overlay, its get button and two variant objects: the card itself as android, and an empty
 * sibling as ios. No click handlers are added here.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/PopUps/PopUpNewsView": a card crowned with a sparkle badge, the news and one button; the
/// second variant stays empty and hidden.</summary>
internal static class PopUpNewsTemplate
{
    /// <summary>
    /// Positions count from the card's middle, so the badge at CardHeight / 2 = 170 straddles the
    /// top edge; the texts and button below use fixed offsets and need checking if the height
    /// changes.
    /// </summary>
    public const int CardWidth = 540;
    public const int CardHeight = 340;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<PopUpNewsView>(parent, "PopUpNewsView", CardWidth, CardHeight);
        view.btnOverlay = overlay;
        view.android = t.GameObject;
        view.ios = Kit.Child(root.Transform, "ios");
        Kit.Badge(t, Icons.Sparkles, UISkin.Blue, 96, CardHeight / 2f);
        SettingsViewTemplate.Localized(t, "labelTitle", "News.Title", 30, UISkin.Ink, 440, 44, 0f, 80f);
        SettingsViewTemplate.Localized(t, "labelMsg", "News.Msg", 21, UISkin.MutedInk, 460, 80, 0f, 10f).MaxLineCount = 3;
        view.btnGet = Kit.Button(t, "btnGet", UITexts.Text("Ok_Key"), UISkin.Green, 220, 60, 5, 0f, -100f).GetComponent<UIButton>()!;
        return root;
    }
}
