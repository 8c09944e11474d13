using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.Graphics;

/// <summary>
/// Fills a frame's <see cref="DrawList"/>: every running camera in ascending depth draws the running renderers
/// of its layers, each camera's items sorted on their own (see <see cref="Renderer"/>). The lowest camera, when it
/// clears the whole screen, sets the clear colour; any other clearing camera fills its viewport with a solid
/// quad over what the cameras below it drew. Buffers are kept between frames, so a steady scene allocates nothing here.
/// </summary>
internal sealed class DrawListBuilder
{
    private readonly List<Camera> _cameras = new();
    private readonly DrawContext _context;

    public DrawListBuilder(IGraphicsBackend backend)
    {
        _context = new DrawContext(backend);
    }

    public void Build(SceneSystem scenes, Screen screen, DrawList list)
    {
        list.Clear();
        list.ClearColor = Color.Black;
        _context.BeginFrame(list);
        CollectCameras(scenes.Cameras);
        var renderers = scenes.Renderers;
        var whole = new PixelRect(0, 0, screen.Width, screen.Height);
        for (int c = 0; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            var viewport = camera.PixelRect;
            bool full = viewport == whole;
            if (camera.ClearFlags == CameraClearFlags.SolidColor)
            {
                if (c == 0 && full)
                    list.ClearColor = camera.BackgroundColor;
                else
                    AddSolid(list, viewport, camera.BackgroundColor, camera.GameObject.Name);
            }
            var viewportClip = full ? PixelRect.Empty : viewport;
            var mapping = CameraMapping.Of(camera);
            _context.BeginCamera(camera, mapping);
            int start = list.Count;
            for (int i = 0; i < renderers.Count; i++)
            {
                var renderer = renderers[i];
                if (!renderer.IsRunning || renderer.DestroyPending || !camera.SeesLayer(renderer.GameObject.Layer))
                    continue;
                if (!TryClip(renderer, mapping, viewport, viewportClip, out var clip))
                    continue;
                _context.SetClip(clip);
                try
                {
                    renderer.Draw(_context);
                }
                catch (Exception e)
                {
                    scenes.ReportFailure($"Drawing {renderer} threw", e);
                }
            }
            _context.SortFrom(start);
        }
        _cameras.Clear();
    }

    private void CollectCameras(List<Camera> all)
    {
        foreach (var camera in all)
        {
            if (!camera.IsRunning || camera.DestroyPending)
                continue;
            // Insertion keeps equal depths in the order the cameras were added.
            int at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
                at--;
            _cameras.Insert(at, camera);
        }
    }

    private static void AddSolid(DrawList list, PixelRect rect, Color color, string name)
    {
        ref var item = ref list.Add();
        item.Position = new Vector2(rect.X, rect.Y);
        item.Size = new Vector2(rect.Width, rect.Height);
        item.Tint = color;
        item.Depth = float.MinValue;
        item.SourceName = name;
    }

    /// <summary>The screen clip of a renderer: its world clip rectangle and the viewport, intersected. False when
    /// nothing of it can show.</summary>
    private static bool TryClip(Renderer renderer, CameraMapping mapping, PixelRect viewport, PixelRect viewportClip, out PixelRect clip)
    {
        clip = viewportClip;
        if (renderer.ClipRect is not { } world)
            return true;
        var topLeft = mapping.WorldToScreen(new Vector3(world.X, world.YMax, 0f));
        var bottomRight = mapping.WorldToScreen(new Vector3(world.XMax, world.Y, 0f));
        int left = (int)MathF.Floor(topLeft.X), top = (int)MathF.Floor(topLeft.Y);
        int right = (int)MathF.Ceiling(bottomRight.X), bottom = (int)MathF.Ceiling(bottomRight.Y);
        left = Math.Max(left, viewport.X);
        top = Math.Max(top, viewport.Y);
        right = Math.Min(right, viewport.X + viewport.Width);
        bottom = Math.Min(bottom, viewport.Y + viewport.Height);
        clip = new PixelRect(left, top, right - left, bottom - top);
        return !clip.IsEmpty;
    }
}
