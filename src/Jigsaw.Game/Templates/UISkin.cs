using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Game.Templates;

/// <summary>
/// The look of every screen: one atlas of white shapes painted on the CPU at start-up (so the game ships no UI
/// images and no licence to track), tinted by the templates with one small palette: a deep slate backdrop, warm
/// paper cards with a soft shadow, and rounded buttons in the four colours of the loading picture's pieces.
/// </summary>
public static partial class UISkin
{
    public const string Panel = "panel";
    public const string Shadow = "shadow";
    public const string Button = "button";
    public const string Circle = "circle";
    public const string Cross = "cross";
    public const string White = "white";
    public const string Bar = "bar";

    public static readonly Color Backdrop = new(0.11f, 0.16f, 0.21f);
    public static readonly Color Paper = new(0.98f, 0.96f, 0.92f);
    public static readonly Color Ink = new(0.16f, 0.2f, 0.25f);
    public static readonly Color MutedInk = new(0.36f, 0.41f, 0.47f);
    public static readonly Color Green = new(76 / 255f, 175 / 255f, 140 / 255f);
    public static readonly Color Coral = new(232 / 255f, 98 / 255f, 82 / 255f);
    public static readonly Color Amber = new(247 / 255f, 183 / 255f, 51 / 255f);
    public static readonly Color Blue = new(74 / 255f, 134 / 255f, 214 / 255f);
    public static readonly Color Dim = new(0.04f, 0.06f, 0.09f, 0.62f);

    private static SpriteAtlas? _atlas;

    static UISkin()
    {
        GameRuntime.RegisterReset(() => _atlas = null);
    }

    /// <summary>The skin's atlas, painted on first use in a run.</summary>
    public static SpriteAtlas Atlas => _atlas ??= Paint();

    /// <summary>Nine-slice borders (left, bottom, right, top) of the sliced shapes, in atlas pixels.</summary>
    public static Vector4 BorderOf(string sprite) => sprite switch
    {
        Panel => new Vector4(26f),
        Shadow => new Vector4(44f),
        Button => new Vector4(30f),
        Bar => new Vector4(8f),
        _ => Vector4.Zero,
    };

    private static SpriteAtlas Paint()
    {
        const int width = 256, height = 128;
        var texture = new Texture(width, height, "ui-skin");
        var canvas = new Canvas(texture.Pixels, width);
        var atlas = new SpriteAtlas("UI", texture);
        // Shapes sit apart with a clear gutter so bilinear sampling never bleeds one into another.
        Add(atlas, Panel, canvas.RoundedRect(new PixelRect(2, 2, 64, 64), 24f, 0f, flat: true));
        Add(atlas, Shadow, canvas.RoundedRect(new PixelRect(70, 2, 100, 100), 34f, 14f, flat: true));
        Add(atlas, Button, canvas.RoundedRect(new PixelRect(174, 2, 64, 64), 28f, 0f, flat: false));
        Add(atlas, Circle, canvas.RoundedRect(new PixelRect(2, 70, 56, 56), 28f, 0f, flat: true));
        Add(atlas, Cross, canvas.Cross(new PixelRect(174, 70, 32, 32), 3.2f));
        Add(atlas, White, canvas.RoundedRect(new PixelRect(210, 70, 8, 8), 0f, 0f, flat: true));
        Add(atlas, Bar, canvas.RoundedRect(new PixelRect(222, 70, 32, 18), 9f, 0f, flat: true));
        texture.Filter = TextureFilter.Bilinear;
        texture.Apply();
        return atlas;
    }

    private static void Add(SpriteAtlas atlas, string name, PixelRect rect) => atlas.Add(name, rect);
}
