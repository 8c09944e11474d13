using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.Graphics;

/// <summary>
/// An orthographic camera looking down the z axis from its object's position (rotation is ignored). Size 1 means
/// the viewport is 2 world units high; the width follows the viewport's aspect. Cameras draw in ascending
/// <see cref="Depth"/> (equal depths in the order they were added), each the renderers whose layer is in its
/// <see cref="CullingMask"/>. Screen points are in pixels with the origin at the top-left, y down.
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 1f;

    /// <summary>Half the viewport's height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be positive.");
    }

    public float Depth { get; set; }

    /// <summary>Bit n set: renderers on layer n are drawn. All layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The part of the screen drawn into, as fractions of the screen from the bottom-left corner.</summary>
    public RectF Viewport { get; set; } = RectF.Unit;

    /// <summary>The viewport in screen pixels (top-left origin).</summary>
    public PixelRect PixelRect
    {
        get
        {
            var screen = Context.Screen;
            int left = (int)MathF.Round(Viewport.X * screen.Width);
            int right = (int)MathF.Round(Viewport.XMax * screen.Width);
            int top = (int)MathF.Round((1f - Viewport.YMax) * screen.Height);
            int bottom = (int)MathF.Round((1f - Viewport.Y) * screen.Height);
            return new PixelRect(left, top, right - left, bottom - top);
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Math.Max(1, PixelRect.Height) / (2f * _orthographicSize);

    /// <summary>Viewport width over height.</summary>
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height > 0 ? rect.Width / (float)rect.Height : 1f;
        }
    }

    /// <summary>The world rectangle the camera sees.</summary>
    public RectF WorldView
    {
        get
        {
            var p = Transform.Position;
            float h = _orthographicSize, w = h * Aspect;
            return new RectF(p.X - w, p.Y - h, 2f * w, 2f * h);
        }
    }

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    public Vector2 WorldToScreenPoint(Vector3 world) => CameraMapping.Of(this).WorldToScreen(world);

    /// <summary>The world point under a screen point, at z 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => CameraMapping.Of(this).ScreenToWorld(screen);
}
