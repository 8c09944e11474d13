using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Media;

/// <summary>
/// The board's background picture: a texture widget that covers the board panel, drawn behind the board. It
/// registers with <see cref="BackgroundManager"/> when it wakes, which puts the current background on it. The
/// picture is cropped to the panel's shape (never stretched); while it shows, the panel's own flat colour is
/// hidden, and it comes back when there is no picture.
/// </summary>
public sealed class BackgroundSceneObject : Component
{
    private static BackgroundSceneObject? instance;

    static BackgroundSceneObject()
    {
        GameRuntime.RegisterReset(() => instance = null);
    }

    public UITexture texture = null!;

    /// <summary>The board panel's flat colour, hidden under a picture.</summary>
    public SpriteRenderer? panel;

    private float _panelAlpha = 1f;

    public static BackgroundSceneObject? Instance => instance is { } i && i ? i : null;

    protected override void Awake()
    {
        instance = this;
        texture ??= GetComponent<UITexture>()!;
        if (panel != null)
            _panelAlpha = panel.Color.A;
        BackgroundManager.SetBackgroundObject(this);
    }

    protected override void LateUpdate()
    {
        if (panel is { } quad && quad)
        {
            // Follow the panel wherever the board's layout puts it.
            // The background's root has the board root's scale, so the panel's size in its units is the picture's.
            var size = quad.Size ?? System.Numerics.Vector2.Zero;
            texture.SetSize((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
            var position = quad.Transform.Position;
            Transform.Position = position with { Z = Transform.Position.Z };
            bool shows = texture.Texture is { IsDestroyed: false };
            quad.Color = quad.Color with { A = shows ? 0f : _panelAlpha };
        }
        if (texture.Texture is { IsDestroyed: false } t)
            texture.UVRect = CoverCrop(t.Width, t.Height, texture.Size.X, texture.Size.Y);
    }

    /// <summary>The centred part of a w × h picture that has the shape of the target, so it covers it uncut.</summary>
    public static RectF CoverCrop(float w, float h, float targetWidth, float targetHeight)
    {
        if (w <= 0 || h <= 0 || targetWidth <= 0 || targetHeight <= 0)
            return RectF.Unit;
        float picture = w / h, target = targetWidth / targetHeight;
        if (picture > target)
        {
            float part = target / picture;
            return new RectF((1f - part) / 2f, 0f, part, 1f);
        }
        float rows = picture / target;
        return new RectF(0f, (1f - rows) / 2f, 1f, rows);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
