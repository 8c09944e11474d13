using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// A general controller of one orthographic camera: pan, zoom about a point and keep inside bounds, with change
/// events raised once per frame after the moves. The camera controls drive it; a scene places it on the camera
/// object (nothing in the game creates one).
/// </summary>
public sealed class ControllableCamera : Component
{
    private readonly List<BoxCollider2D> _hits = new();

    /// <summary>Layers of the colliders that taps hit, and of the UI events the toolkit-fed controls accept.</summary>
    public int RaycastLayers { get; set; } = -1;

    private Camera? selfCamera;
    private Transform? selfTransform;
    private Vector3 defaultPosition;
    private float defaultSize = 1f;

    public float MinSize { get; set; } = 0.5f;

    public float MaxSize { get; set; } = 10f;

    public bool TranslationRestrained { get; set; } = true;

    /// <summary>Half-extents of the allowed positions; set on wake from the size range.</summary>
    public Vector2 TranslationBounds { get; set; }

    private Vector2 lastZoomCenterScreen = new(float.NaN, float.NaN);
    private Vector3 lastZoomCenterWorld;
    private bool queuedTranslate;
    private bool queuedZoom;

    public event Action? onChange;

    public event Action? onTranslate;

    public event Action? onZoom;

    public Camera Camera => selfCamera ??= GameObject.GetComponent<Camera>() ?? throw new InvalidOperationException($"'{Name}' has no camera to control.");

    public Transform CameraTransform => selfTransform ??= Transform;

    public float Size
    {
        get => Camera.OrthographicSize;
        set => Camera.OrthographicSize = value;
    }

    public Vector3 DefaultPosition => defaultPosition;

    public float DefaultSize => defaultSize;

    protected override void Awake()
    {
        selfCamera = GameObject.GetComponent<Camera>();
        selfTransform = Transform;
        TranslationBounds = new Vector2(MaxSize - 0.5f * MinSize);
        defaultSize = selfCamera?.OrthographicSize ?? 1f;
        defaultPosition = Transform.Position;
    }

    /// <summary>Moves by <paramref name="direction"/>; while restrained, x and y stay within the bounds.</summary>
    public void Translate(Vector3 direction)
    {
        var position = CameraTransform.Position;
        if (TranslationRestrained)
        {
            var t = position + direction;
            t.X = Math.Clamp(t.X, -TranslationBounds.X, TranslationBounds.X);
            t.Y = Math.Clamp(t.Y, -TranslationBounds.Y, TranslationBounds.Y);
            direction = t - position;
        }
        CameraTransform.Position = position + direction;
        queuedTranslate = true;
    }

    /// <summary>Pans so that the content under <paramref name="from"/> follows the pointer to <paramref name="to"/>.</summary>
    public void TranslateScreen(Vector2 from, Vector2 to) => Translate(Camera.ScreenToWorldPoint(from) - Camera.ScreenToWorldPoint(to));

    /// <summary>Changes the size by size × <paramref name="deltaScale"/> within the range (positive zooms out) and
    /// moves the camera by up to one unit's worth of the change along its offset from <paramref name="center"/>.</summary>
    public void Zoom(Vector3 center, float deltaScale)
    {
        float size = Size;
        float change = Math.Clamp(size * deltaScale, MinSize - size, MaxSize - size);
        Size = size + change;
        var d = CameraTransform.Position - center;
        var flat = new Vector2(d.X, d.Y);
        float length = flat.Length();
        var u = length > 0f ? flat / length * Math.Min(length, 1f) : Vector2.Zero;
        Translate(new Vector3(u.X * change * Camera.Aspect, u.Y * change, 0f));
        queuedZoom = true;
    }

    /// <summary>Zooms about a screen point; the world centre is kept while the screen centre stays the same.</summary>
    public void ZoomScreen(Vector2 center, float deltaScale)
    {
        if (center != lastZoomCenterScreen)
        {
            lastZoomCenterScreen = center;
            lastZoomCenterWorld = Camera.ScreenToWorldPoint(center);
        }
        Zoom(lastZoomCenterWorld, deltaScale / UnitPixelLength(new Vector2(1f, 1f)));
    }

    /// <summary>The length of the world point of a screen point, at least a small positive number (a divisor).</summary>
    internal float UnitPixelLength(Vector2 screen) => Math.Max(1e-3f, Camera.ScreenToWorldPoint(screen).Length());

    /// <summary>The topmost collider on <see cref="RaycastLayers"/> at a screen point, or null.</summary>
    public BoxCollider2D? Raycast2DScreen(Vector2 screen)
    {
        var world = Camera.ScreenToWorldPoint(screen);
        var all = Raycast2DWorld(new Vector3(world.X, world.Y, 0f));
        return all.Count > 0 ? all[^1] : null;
    }

    /// <summary>Every collider on <see cref="RaycastLayers"/> at a world point (topmost last).</summary>
    public IReadOnlyList<BoxCollider2D> Raycast2DWorld(Vector3 world)
    {
        _hits.Clear();
        UIEventSystem.Find(Context)?.CollidersAt(world, RaycastLayers, _hits);
        return _hits;
    }

    public void Reset()
    {
        ResetSize();
        ResetPosition();
    }

    public void ResetSize() => Size = defaultSize;

    public void ResetPosition() => CameraTransform.Position = defaultPosition;

    protected override void LateUpdate()
    {
        if (queuedZoom)
            onZoom?.Invoke();
        if (queuedTranslate)
            onTranslate?.Invoke();
        if (!queuedZoom && !queuedTranslate)
            return;
        queuedZoom = queuedTranslate = false;
        onChange?.Invoke();
    }
}
