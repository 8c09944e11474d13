using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>Hit testing: the topmost collider under a screen point, across cameras and layers.</summary>
public sealed partial class UIEventSystem
{
    private readonly List<BoxCollider2D> _colliders = new();
    private readonly List<BoxCollider2D> _walk = new();
    private readonly List<Camera> _cameras = new();
    private int _collectedFrame = -1;

    /// <summary>Layers whose colliders take pointer events (bit n for layer n); all by default.</summary>
    public int EventLayerMask { get; set; } = -1;

    /// <summary>
    /// The topmost collider under a screen point. Cameras are tried from the one drawn last (highest depth; of
    /// equal depths, the one added last); the first camera whose viewport holds the point and that sees a
    /// collider there wins. Within a camera, the collider drawn on top wins: by its widget's panel depth and
    /// depth (or its renderer's sorting order and depth), and of equals the one later in the object tree.
    /// Colliders on layers the camera does not draw or outside <see cref="EventLayerMask"/>, disabled ones, and
    /// points clipped away by the widget's panel are passed over.
    /// </summary>
    public bool Raycast(Vector2 screen, out PointerHit hit)
    {
        CollectColliders();
        for (int c = _cameras.Count - 1; c >= 0; c--)
        {
            var camera = _cameras[c];
            var rect = camera.PixelRect;
            if (screen.X < rect.X || screen.Y < rect.Y || screen.X >= rect.X + rect.Width || screen.Y >= rect.Y + rect.Height)
                continue;
            var world = camera.ScreenToWorldPoint(screen);
            BoxCollider2D? best = null;
            (int Order, float Depth) bestRank = default;
            foreach (var collider in _colliders)
            {
                int layer = collider.GameObject.Layer;
                if (!camera.SeesLayer(layer) || (EventLayerMask & (1 << layer)) == 0 || !collider.IsActiveAndEnabled || !collider.Contains(world))
                    continue;
                var widget = collider.Widget;
                var panel = widget != null ? widget.Panel : UIHierarchy.FindPanel(collider.Transform);
                if (panel != null && !panel.IsVisible(world))
                    continue;
                var rank = RankOf(collider, widget, panel);
                if (best == null || rank.Order > bestRank.Order || (rank.Order == bestRank.Order && rank.Depth >= bestRank.Depth))
                {
                    best = collider;
                    bestRank = rank;
                }
            }
            if (best != null)
            {
                hit = new PointerHit(best, camera, world);
                return true;
            }
        }
        hit = default;
        return false;
    }

    /// <summary>The running colliders on the given layers that hold a world point, topmost last.</summary>
    public void CollidersAt(Vector3 world, int layerMask, List<BoxCollider2D> results)
    {
        CollectColliders();
        foreach (var collider in _colliders)
        {
            if ((layerMask & (1 << collider.GameObject.Layer)) != 0 && collider.IsActiveAndEnabled && collider.Contains(world))
                results.Add(collider);
        }
    }

    private static (int Order, float Depth) RankOf(BoxCollider2D collider, UIWidget? widget, UIPanel? panel)
    {
        if (widget != null)
            return (panel?.Depth ?? 0, widget.Depth);
        if (collider.GameObject.GetComponent<Renderer>() is { } renderer)
            return (renderer.SortingOrder, renderer.Depth);
        return (int.MinValue, float.MinValue);
    }

    /// <summary>Gathers the running cameras (in drawing order) and colliders: once for the whole UI-events step,
    /// afresh for a query at any other time (objects may have changed since).</summary>
    private void CollectColliders()
    {
        int frame = Context.Time.FrameCount;
        if (frame == _collectedFrame && Context.Scenes.Phase == FramePhase.Input)
            return;
        _collectedFrame = frame;
        _cameras.Clear();
        foreach (var camera in Context.Scenes.Cameras)
        {
            if (!camera.IsActiveAndEnabled || camera.IsBeingDestroyed)
                continue;
            int at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
                at--;
            _cameras.Insert(at, camera);
        }
        _colliders.Clear();
        Collect(Context.Scenes.ActiveScene);
        Collect(Context.Scenes.SurvivorScene);
    }

    private void Collect(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            _walk.Clear();
            root.GameObject.GetComponentsInChildren(_walk);
            foreach (var collider in _walk)
            {
                if (collider.IsActiveAndEnabled && !collider.IsBeingDestroyed)
                    _colliders.Add(collider);
            }
        }
        _walk.Clear();
    }
}
