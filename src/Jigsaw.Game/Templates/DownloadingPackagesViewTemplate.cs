/*
 * Builds the progress card for set downloads. The cover is a component of its own: its texture,
 * loading label and loader are filled in first, and the view then holds that component and not its
 * parts. The name and count labels start empty and wait for the view to write them.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;
using Parts = Jigsaw.Game.Templates.StoreTemplateParts;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/DownloadingPackagesView": a card over the dimmed screen with the set being downloaded
/// (cover, name and size), the bar, the count of sets done and a cancel button.</summary>
internal static class DownloadingPackagesViewTemplate
{
    public const int CardWidth = 560;
    public const int CardHeight = 470;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<DownloadingPackagesView>(parent, "DownloadingPackagesView", CardWidth, CardHeight);
        // The screen stays dimmed, but the overlay's button is off, so a press beside the card
        // does not act as a way out; btnBack is the button built for leaving.
        overlay.IsEnabled = false;
        Kit.Label(t, "Title", UITexts.Text("Store.DownloadingSets"), 32, UISkin.Ink, 480, 46, 5, 0f, 196f);
        // Centred at 62 and 200 high, the cover spans -38 to 162, between the title's lower edge
        // at 173 and the name label's upper edge at -45.
        var coverObject = Kit.Child(t, "coverLoader", 0f, 62f);
        var cover = coverObject.AddComponent<CoverDownloadingPackagesItem>();
        var (texture, loading, loader) = Parts.CoverFrame(coverObject.Transform, 320, 200, 4, 0f, 0f);
        cover.packageTexture = texture;
        cover.labelLoading = loading;
        cover.coverLoader = loader;
        view.coverLoader = cover;
        view.labelNameAndCountPackages = Kit.Label(t, "labelNameAndCountPackages", "", 24, UISkin.Ink, 480, 34, 5, 0f, -62f);
        view.progresBar = Parts.Bar(t, 440, 5, 0f, -106f);
        view.labelCountDowloaded = Kit.Label(t, "labelCountDowloaded", "", 22, UISkin.MutedInk, 480, 30, 5, 0f, -140f);
        view.btnBack = Kit.Button(t, "btnBack", UITexts.Text("Store.Cancel"), UISkin.Coral, 220, 56, 5, 0f, -192f).GetComponent<UIButton>()!;
        return root;
    }
}
