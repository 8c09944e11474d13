using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Sliders;
using Jigsaw.Game.Economy;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Game/MagnetVIew": a card crowned by a magnet, the count chosen on a stepped slider
/// between 1 and the most the coins pay for, and a green buy button that names the price in coins.</summary>
internal static class MagnetViewTemplate
{
    public const int CardWidth = 520;
    public const int CardHeight = 400;
    public const int TrackWidth = 340;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<MagnetView>(parent, "MagnetView", CardWidth, CardHeight);
        view.Overlay = overlay;
        Kit.Badge(t, Icons.Magnet, UISkin.Coral, 100, CardHeight / 2f + 8f);
        Kit.Label(t, "Title", UITexts.Text("Magnet.Title"), 36, UISkin.Ink, 420, 48, 5, 0f, 120f);
        Kit.Label(t, "Message", UITexts.Text("Magnet.Message"), 20, UISkin.MutedInk, 440, 56, 5, 0f, 72f).MaxLineCount = 2;

        Kit.Icon(t, "CountIcon", Icons.Magnet, 34, UISkin.Coral, 5, -40f, 14f);
        view.MagnetCountLabel = Kit.Label(t, "MagnetCountLabel", "1", 44, UISkin.Ink, 90, 56, 5, 20f, 14f);
        view.slider = Slider(t, 0f, -50f);
        Kit.Label(t, "MinValueLabel", "1", 20, UISkin.MutedInk, 40, 28, 5, -TrackWidth / 2f - 36f, -50f);
        view.MaxValueLabel = Kit.Label(t, "MaxValueLabel", "", 20, UISkin.MutedInk, 40, 28, 5, TrackWidth / 2f + 40f, -50f);

        view.btnBuyMagnet = Kit.IconButton(t, "btnBuyMagnet", Icons.Coins, "", UISkin.Green, 300, 66, 5, 0f, -130f);
        view.MagnetCostLabel = view.btnBuyMagnet.GetComponentInChildren<UILabel>()!;
        view.MagnetCostLabel.FontSize = 30;
        Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!.OnClick.Set(NavigationController.PopViewController);
        // The coins the player has, in the corner facing the close button.
        var wallet = Kit.Child(t, "Wallet", -CardWidth / 2f + 90f, CardHeight / 2f - 40f);
        Kit.Sprite(wallet.Transform, "Pill", UISkin.Button, 130, 40, UISkin.Amber with { A = 0.22f }, 5);
        Kit.Icon(wallet.Transform, "Icon", Icons.Coins, 20, UISkin.Amber, 6, -42f, 0f);
        var balance = Kit.Label(wallet.Transform, "Balance", "", 20, UISkin.Ink, 80, 28, 6, 12f, 0f);
        wallet.AddComponent<VirtualCurrencyCountUpdater>()._label = balance;
        return root;
    }

    /// <summary>A rounded track, its amber fill and a round knob; presses on the track or the knob set it.</summary>
    private static UISlider Slider(Transform parent, float x, float y)
    {
        var track = Kit.Sprite(parent, "slider", UISkin.Bar, TrackWidth, 18, UISkin.MutedInk with { A = 0.22f }, 5, x, y);
        var hit = track.AddCollider();
        hit.FollowsWidget = false; // a generous strip: the track itself is thin
        hit.Size = new System.Numerics.Vector2(TrackWidth + 40, 60);
        var fill = Kit.Sprite(parent, "Fill", UISkin.Bar, TrackWidth, 18, UISkin.Amber, 6, x - TrackWidth / 2f, y);
        fill.Pivot = UIPivot.Left;
        var knob = Kit.Sprite(parent, "Thumb", UISkin.Circle, 40, 40, UISkin.Amber, 8, x, y);
        knob.AddCollider();
        Kit.Sprite(knob.Transform, "Dot", UISkin.Circle, 16, 16, UISkin.Paper, 9);
        var slider = track.GameObject.AddComponent<UISlider>();
        slider.Background = track;
        slider.Foreground = fill;
        slider.FullWidth = TrackWidth;
        slider.Thumb = knob.Transform;
        return slider;
    }
}
