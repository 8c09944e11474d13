using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Templates;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Ads.Network;

/// <summary>
/// Builds a placeholder advert's card on an object that survives scene loads, as an SDK's advert window outlives
/// the screen that asked for it. It has its own UI root and camera, far off in the world so that no scene camera
/// looks at it, drawn last and without clearing, so the card covers the game and takes every press.
/// </summary>
internal static class PlaceholderAdCardTemplate
{
    /// <summary>Where the card's world lies; the scenes draw near the origin.</summary>
    public const float WorldX = 100_000f;

    public const float CameraDepth = 10_000f;

    private const int Width = 760, Height = 470;

    private static Texture? _solid;

    static PlaceholderAdCardTemplate()
    {
        GameRuntime.RegisterReset(() => _solid = null);
    }

    /// <summary>A white texture sampled without filtering, so a stretched quad keeps hard edges.</summary>
    private static Texture SolidTexture => _solid is { IsDestroyed: false } t ? t : _solid = MakeSolid();

    public static PlaceholderAdCard Build(bool video)
    {
        var scenes = GameRuntime.Context.Scenes;
        var holder = scenes.CreateObject(video ? "Placeholder rewarded video" : "Placeholder interstitial");
        holder.DontDestroyOnLoad();
        holder.Transform.LocalPosition = new Vector3(WorldX, 0f, 0f);
        var camera = holder.AddComponent<Camera>();
        camera.OrthographicSize = 1f;
        camera.Depth = CameraDepth;
        camera.ClearFlags = CameraClearFlags.Nothing;
        var rootObject = holder.CreateChild("UI Root");
        var root = rootObject.AddComponent<UIRoot>();
        root.Camera = camera;
        root.ManualHeight = 720;

        var panel = Kit.Root(rootObject.Transform, "Advert", Kit.PopUpDepth * 10);
        var overlay = Kit.Sprite(panel.Transform, "Overlay", UISkin.White, Kit.FullScreen, Kit.FullScreen, new Color(0.02f, 0.03f, 0.05f, 0.86f), 0);
        overlay.AddCollider(); // every press outside the card stays on the advert
        Kit.Card(panel.Transform, "Card", Width, Height, 2);
        Kit.Label(panel.Transform, "Title", video ? "Rewarded video" : "Advert", 34, UISkin.Ink, Width - 140, 48, 5, 0f, 190f);
        // Solid quads: a stretched skin sprite shows seams or soft edges at these sizes.
        var picture = Solid(panel.Transform, "Picture", Width - 80, 220, video ? UISkin.Green : UISkin.Blue, 5, 0f, 30f);
        Kit.Label(picture.Transform, "Caption", video ? "Watch to the end for your reward" : "Your advert here", 40, Color.White, Width - 120, 80, 6, 0f, 26f);
        Kit.Label(picture.Transform, "Note", "A placeholder advert network: nothing leaves this computer", 20, Color.White with { A = 0.85f }, Width - 120, 40, 6, 0f, -54f);

        var card = panel.AddComponent<PlaceholderAdCard>();
        card.countdownLabel = Kit.Label(panel.Transform, "Countdown", "", 24, UISkin.MutedInk, Width - 80, 40, 5, 0f, -130f);
        if (video)
        {
            const int barWidth = Width - 160;
            Solid(panel.Transform, "Track", barWidth, 10, UISkin.Ink with { A = 0.12f }, 5, 0f, -180f);
            var fill = Solid(panel.Transform, "Fill", barWidth, 10, UISkin.Green, 6, -barWidth / 2f, -180f);
            fill.Pivot = UIPivot.Left;
            card.progressBar = fill.GameObject.AddComponent<UIProgressBar>();
            card.progressBar.Foreground = fill;
            card.progressBar.FullWidth = barWidth;
            card.progressBar.Value = 0f;
        }
        card.closeButton = Kit.CloseButton(panel.Transform, 7, Width / 2f - 40f, Height / 2f - 40f).GetComponent<UIButton>()!;
        return card;
    }

    private static UITexture Solid(Transform parent, string name, int width, int height, Color color, int depth, float x, float y)
    {
        var quad = Kit.Child(parent, name, x, y).AddComponent<UITexture>();
        quad.Texture = SolidTexture;
        quad.SetSize(width, height);
        quad.Color = color;
        quad.Depth = depth;
        return quad;
    }

    private static Texture MakeSolid()
    {
        var pixels = new Color32[4 * 4];
        Array.Fill(pixels, new Color32(255, 255, 255, 255));
        return new Texture(4, 4, pixels, "placeholder advert quad") { Filter = TextureFilter.Point };
    }
}
