using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Input;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The board zoom and pan of the game scene. On the two largest boards a two-finger pinch (on a desktop the mouse
/// wheel, with the same limits and centre) scales the board and overlay cameras between sizes 0.5 and 1; a drag
/// on the board's drag surface moves them; their view never leaves the main camera's view. Completing the game
/// returns all three cameras to size 1. Positions are world units relative to the main camera.
/// </summary>
public sealed class GameFieldScaler : Component
{
    public const float OrthoZoomSpeedAndroid = 0.006f;
    public const float OrthoZoomSpeedIOS = 0.003f;
    public const float DragSpeedDefault = 1f;
    public const float DragSpeedIPhone = 1.5f;

    /// <summary>A wheel notch zooms as far as a pinch that closes the fingers by this many pixels.</summary>
    public const float WheelNotchPixels = 25f;

    public const float MinScale = 0.5f;
    public const float MaxScale = 1f;

    private readonly Dictionary<int, Vector2> _lastTouches = new();
    private readonly List<PointerState> _touches = new();

    /// <summary>The board's drag surface; its drags pan the board.</summary>
    public GameObject? draggable { get; set; }

    private Camera? mainCamera, gameCamera, overlayCamera;
    private bool isScaled;
    private float newScale = 1f;
    private float prevScale = 1f;

    /// <summary>
    /// Sets the board up for play input: the pointer event system on <paramref name="uiRoot"/> (unless the scene
    /// has one), a drag surface over the board panel (<paramref name="panelSize"/> in the panel's own units) and
    /// the scaler that pans and zooms with it.
    /// </summary>
    public static GameFieldScaler AddTo(Scene scene, GameObject uiRoot, GameObject panel, Vector2 panelSize)
    {
        if (!scene.RootObjects.Any(root => root.GetComponentInChildren<UIEventSystem>(includeInactive: true) != null))
            uiRoot.AddComponent<UIEventSystem>();
        TakePointer(panel, panelSize);
        var scaler = scene.CreateObject("Game Field Scaler").AddComponent<GameFieldScaler>();
        scaler.draggable = panel;
        return scaler;
    }

    /// <summary>
    /// Gives a part of the scene a hit area of <paramref name="size"/> (its own units): the board panel becomes the
    /// drag surface, and a part of the UI drawn over the board (the tray strip) takes the pointer where it lies, as
    /// a zoomed board reaches under it and a press or wheel turn there would otherwise fall through to the board.
    /// </summary>
    public static void TakePointer(GameObject uiPart, Vector2 size)
    {
        var collider = uiPart.GetComponent<BoxCollider2D>() ?? uiPart.AddComponent<BoxCollider2D>();
        collider.FollowsWidget = false;
        collider.Size = size;
    }

    public float OrthoZoomSpeed => OrthoZoomSpeedAndroid;

    public float DragSpeed => DragSpeedDefault;

    /// <summary>A pinch is under way.</summary>
    public bool IsScaled => isScaled;

    protected override void Start()
    {
        var locator = ServiceLocator.sharedInstance;
        mainCamera = locator?.MainCamera;
        gameCamera = locator?.GameCamera;
        overlayCamera = locator?.OverlayCamera;
        newScale = prevScale = gameCamera is { } c && c ? c.OrthographicSize : 1f;
        if (draggable is { } surface && surface)
            UIEventListener.Get(surface).OnDrag = (_, delta) => OnDrag(delta);
    }

    protected override void OnEnable() => Statistics.OnGameComplete += resetScale;

    protected override void OnDisable() => Statistics.OnGameComplete -= resetScale;

    /// <summary>Zoom belongs to the two largest boards, and only while the game is played.</summary>
    public static bool isCanChangeScale => ZoomsBoard(GameState.Mode) && Puzzle.Instance is { } puzzle && puzzle && puzzle.IsGamePlaying;

    /// <summary>The boards of these modes can be zoomed (the two largest).</summary>
    public static bool ZoomsBoard(int mode) => mode > 6;

    /// <summary>How many times the deepest zoom magnifies the board.</summary>
    public static float MaxZoom => MaxScale / MinScale;

    protected override void Update()
    {
        var input = Context.Input;
        CollectTouches(input);
        if (isCanChangeScale && Ready)
        {
            updateScale(input);
            if (gameCamera!.OrthographicSize > MinScale && prevScale > newScale)
                SetPos(MainLocal(mainCamera!.ScreenToWorldPoint(input.PointerPosition)));
            else
                SetPos(MainLocal(gameCamera.Transform.Position));
            prevScale = newScale;
        }
        RememberTouches();
    }

    /// <summary>The pinch (or wheel) step: the board camera's size grows as the fingers close, within the range.</summary>
    private void updateScale(InputState input)
    {
        float size = gameCamera!.OrthographicSize;
        if (_touches.Count == 2)
        {
            isScaled = true;
            float previous = Vector2.Distance(LastPosition(_touches[0]), LastPosition(_touches[1]));
            float current = Vector2.Distance(_touches[0].Position, _touches[1].Position);
            ApplyScale(size + (previous - current) * OrthoZoomSpeed);
        }
        else if (_touches.Count <= 1)
        {
            isScaled = false;
            if (input.WheelDelta != 0f && WheelOverBoard())
                ApplyScale(size - input.WheelDelta * WheelNotchPixels * OrthoZoomSpeed);
        }
    }

    private void ApplyScale(float scale)
    {
        newScale = Math.Min(Math.Max(scale, MinScale), MaxScale);
        gameCamera!.OrthographicSize = newScale;
        if (overlayCamera is { } overlay && overlay)
            overlay.OrthographicSize = newScale;
    }

    /// <summary>The wheel zooms the board only while the mouse is over the board (its surface or a piece on it),
    /// not over the tray or the menus, whose own scrolling it drives there.</summary>
    private bool WheelOverBoard()
    {
        var hovered = UIEventSystem.Find(Context)?.HoveredObject;
        if (hovered == null)
            return false;
        return hovered == draggable || gameCamera!.SeesLayer(hovered.Layer) || (overlayCamera is { } o && o && o.SeesLayer(hovered.Layer));
    }

    /// <summary>A drag on the board surface (screen pixels, y down): the content follows the pointer.</summary>
    public void OnDrag(Vector2 delta)
    {
        CollectTouches(Context.Input);
        if (_touches.Count > 1 || isScaled || !Ready)
            return;
        float unitsPerPixel = 1f / gameCamera!.PixelsPerUnit * DragSpeed;
        var p = MainLocal(gameCamera.Transform.Position) + new Vector2(-delta.X, delta.Y) * unitsPerPixel;
        SetPos(p);
    }

    /// <summary>Sets the board and overlay cameras' sizes back to 1 (the next frame's bounds centre them).</summary>
    public void resetScale(CompleteGameEventArgs args)
    {
        foreach (var camera in new[] { mainCamera, gameCamera, overlayCamera })
        {
            if (camera is { } c && c)
                c.OrthographicSize = 1f;
        }
    }

    private void SetPos(Vector2 p)
    {
        p = Reposition(p);
        var origin = mainCamera!.Transform.Position;
        Place(gameCamera!, origin, p);
        if (overlayCamera is { } overlay && overlay)
            Place(overlay, origin, p);
    }

    private static void Place(Camera camera, Vector3 origin, Vector2 p) =>
        camera.Transform.Position = new Vector3(origin.X + p.X, origin.Y + p.Y, camera.Transform.Position.Z);

    /// <summary>Keeps the board view inside the main view; where it is not smaller, it is centred.</summary>
    public Vector2 Reposition(Vector2 p)
    {
        var v = ViewSize(mainCamera!);
        var w = ViewSize(gameCamera!);
        return new Vector2(Bound(p.X, v.X, w.X), Bound(p.Y, v.Y, w.Y));
    }

    private static float Bound(float p, float v, float w) => v > w ? Math.Max(Math.Min(p, v / 2f - w / 2f), w / 2f - v / 2f) : 0f;

    private static Vector2 ViewSize(Camera camera) => new(2f * camera.OrthographicSize * camera.Aspect, 2f * camera.OrthographicSize);

    private Vector2 MainLocal(Vector3 world)
    {
        var origin = mainCamera!.Transform.Position;
        return new Vector2(world.X - origin.X, world.Y - origin.Y);
    }

    private bool Ready => mainCamera is { } m && m && gameCamera is { } g && g;

    private void CollectTouches(InputState input) => TouchInput.Collect(input, _touches);

    /// <summary>Where a touch was in the last frame (where it is, for a touch that began in this one).</summary>
    private Vector2 LastPosition(PointerState touch) => _lastTouches.TryGetValue(touch.Id, out var last) ? last : touch.Position;

    private void RememberTouches()
    {
        _lastTouches.Clear();
        foreach (var touch in _touches)
            _lastTouches[touch.Id] = touch.Position;
    }
}
