using System.Numerics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.Graphics;

/// <summary>
/// What a <see cref="Renderer"/> draws into for one camera: it converts world placement to screen pixels and
/// records each item's sort key and clip. Renderers call <see cref="AddQuad"/>, <see cref="AddText"/>, or
/// <see cref="Add"/> for items they place themselves.
/// </summary>
public sealed class DrawContext
{
    private readonly Dictionary<Texture, int> _textureOrder = new();
    private DrawList _list = null!;
    private DrawSortKey[] _keys = new DrawSortKey[256];
    private DrawItem[] _sorted = new DrawItem[256];
    private CameraMapping _mapping;
    private PixelRect _clip;

    internal DrawContext(IGraphicsBackend backend)
    {
        Backend = backend;
    }

    /// <summary>The camera being drawn.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>Screen pixels per world unit of the camera being drawn.</summary>
    public float PixelsPerUnit => _mapping.Scale;

    internal IGraphicsBackend Backend { get; }

    public Vector2 WorldToScreen(Vector3 world) => _mapping.WorldToScreen(world);

    /// <summary>A new item with the renderer's depth, clip and name, a white tint and straight alpha; the caller
    /// fills in the rest in screen pixels.</summary>
    public ref DrawItem Add(Renderer source, Texture? texture)
    {
        ref var item = ref _list.Add();
        item.Texture = texture;
        item.Tint = Color.White;
        item.Depth = source.Depth;
        item.Clip = _clip;
        item.SourceName = source.GameObject.Name;
        int index = _list.Count - 1;
        if (index >= _keys.Length)
            Array.Resize(ref _keys, Math.Max(index + 1, _keys.Length * 2));
        _keys[index] = new DrawSortKey(source.SortingOrder, source.Depth, TextureKey(texture), index);
        return ref item;
    }

    /// <summary>A quad placed by the renderer's transform: <paramref name="worldSize"/> scaled by the object's
    /// world scale, <paramref name="pivot"/> (a fraction from the bottom-left) at the object's position, or at
    /// <paramref name="localOffset"/> from it in the object's own space (the parts of a sliced sprite).</summary>
    public void AddQuad(Renderer source, Texture? texture, PixelRect sourceRect, Vector2 worldSize, Vector2 pivot, Color tint,
        BlendMode blend = BlendMode.Alpha, bool flipX = false, bool flipY = false, Vector2 localOffset = default)
    {
        var transform = source.Transform;
        var world = transform.LocalToWorldMatrix;
        var scale = transform.LossyScale;
        float k = _mapping.Scale;
        var at = localOffset == Vector2.Zero ? world.Translation : Vector3.Transform(new Vector3(localOffset, 0f), world);
        ref var item = ref Add(source, texture);
        item.Source = sourceRect;
        item.Position = _mapping.WorldToScreen(at);
        item.Size = new Vector2(worldSize.X * scale.X * k * (flipX ? -1f : 1f), worldSize.Y * scale.Y * k * (flipY ? -1f : 1f));
        item.Pivot = new Vector2(pivot.X, 1f - pivot.Y);
        item.Rotation = -transform.Rotation * (MathF.PI / 180f);
        item.Tint = tint;
        item.Blend = blend;
    }

    /// <summary>A line of text whose box has <paramref name="pivot"/> (a fraction from its top-left) at the
    /// renderer's position; <paramref name="worldFontSize"/> is scaled by the object's world y scale.</summary>
    public void AddText(Renderer source, string text, float worldFontSize, Color color, Vector2 pivot)
    {
        var transform = source.Transform;
        float pixels = worldFontSize * MathF.Abs(transform.LossyScale.Y) * _mapping.Scale;
        var (width, height) = Backend.MeasureText(text, pixels);
        ref var item = ref Add(source, null);
        item.Text = text;
        item.FontSize = pixels;
        item.Position = _mapping.WorldToScreen(transform.Position) - new Vector2(pivot.X * width, pivot.Y * height);
        item.Size = new Vector2(width, height);
        item.Tint = color;
    }

    internal void BeginFrame(DrawList list)
    {
        _list = list;
    }

    internal void BeginCamera(Camera camera, CameraMapping mapping)
    {
        _textureOrder.Clear();
        Camera = camera;
        _mapping = mapping;
    }

    /// <summary>Textures rank by their first use in the camera's pass: items gather by texture, the same way on
    /// every run.</summary>
    private int TextureKey(Texture? texture)
    {
        if (texture == null)
            return 0;
        if (!_textureOrder.TryGetValue(texture, out int key))
        {
            key = _textureOrder.Count + 1;
            _textureOrder.Add(texture, key);
        }
        return key;
    }

    internal void SetClip(PixelRect clip) => _clip = clip;

    /// <summary>Sorts the items added since <paramref name="start"/> by their keys; a list already in order is
    /// left as it is. Only the small keys are sorted; the items then move once, through a scratch buffer.</summary>
    internal void SortFrom(int start)
    {
        int count = _list.Count - start;
        if (count < 2)
            return;
        var keys = _keys.AsSpan(start, count);
        bool inOrder = true;
        for (int i = 1; i < count && inOrder; i++)
            inOrder = keys[i].CompareTo(keys[i - 1]) >= 0;
        if (inOrder)
            return;
        keys.Sort();
        if (_sorted.Length < count)
            _sorted = new DrawItem[Math.Max(count, _sorted.Length * 2)];
        var items = _list.Span;
        for (int i = 0; i < count; i++)
            _sorted[i] = items[keys[i].Index];
        _sorted.AsSpan(0, count).CopyTo(items.Slice(start, count));
        Array.Clear(_sorted, 0, count); // drop texture references until the next frame
    }
}
