using FontStashSharp;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// The engine's drawing device over MonoGame. Each frame is drawn into an off-screen target of the window's
/// size and then copied to the window, so <see cref="CaptureFrame"/> reads the finished frame whenever it is
/// called, not only between drawing and presenting. Items are drawn in list order; a sprite batch ends only
/// when the blend mode, the sampling or the clip rectangle changes.
/// </summary>
public sealed partial class MonoGameGraphics : IGraphicsBackend, IDisposable
{
    // MonoGame's HiDef profile takes textures up to this side; larger ones are refused on creation.
    private const int HiDefMaxTextureSize = 4096;

    // State objects belong to the device they are first used on, so each back end keeps its own.
    private readonly BlendState _additive = new()
    {
        Name = "AdditiveStraightAlpha",
        ColorSourceBlend = Blend.SourceAlpha,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Log _log;
    private RenderTarget2D? _frame;
    private bool _hasFrame;

    /// <param name="fallbackFonts">Faces asked, in order, for the characters the main face lacks (an icon font
    /// whose icons are private-use characters).</param>
    /// <param name="faces">Further faces (each with the same fallbacks); a face not given is drawn in the main one.</param>
    public MonoGameGraphics(GraphicsDevice device, byte[] fontData, Log log, IEnumerable<byte[]>? fallbackFonts = null,
        IReadOnlyDictionary<Jigsaw.Engine.Graphics.FontFace, byte[]>? faces = null)
    {
        _device = device;
        _log = log;
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        _white.SetData(new[] { XnaColor.White });
        // Straight-alpha glyphs, so text shares the straight-alpha blend of every other item.
        var fallbacks = (fallbackFonts ?? Array.Empty<byte[]>()).ToList();
        _fonts = MakeFontSystem(fontData, fallbacks);
        foreach (var (face, data) in faces ?? new Dictionary<Jigsaw.Engine.Graphics.FontFace, byte[]>())
            _faces[face] = MakeFontSystem(data, fallbacks);
    }

    public int MaxTextureSize => HiDefMaxTextureSize;

    public (int Width, int Height) DisplaySize
    {
        get
        {
            var mode = _device.Adapter.CurrentDisplayMode;
            return (mode.Width, mode.Height);
        }
    }

    public void Render(DrawList list)
    {
        int width = _device.PresentationParameters.BackBufferWidth;
        int height = _device.PresentationParameters.BackBufferHeight;
        EnsureFrameTarget(width, height);
        _device.SetRenderTarget(_frame);
        _device.Clear(ToXna(list.ClearColor));
        DrawItems(list.Items, new PixelRect(0, 0, width, height));
        _device.SetRenderTarget(null);

        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(_frame, XnaVector2.Zero, XnaColor.White);
        _batch.End();
        _hasFrame = true;
    }

    private void DrawItems(ReadOnlySpan<DrawItem> items, PixelRect screen)
    {
        bool open = false;
        BatchState current = default;
        foreach (ref readonly var item in items)
        {
            var scissor = item.Clip.IsEmpty ? screen : Intersect(item.Clip, screen);
            if (scissor.IsEmpty)
                continue;
            Texture2D? texture = null;
            if (item.Text == null)
            {
                texture = item.Texture == null ? _white : Prepare(item.Texture);
                if (texture == null)
                    continue;
            }
            else if (item.Text.Length == 0)
            {
                continue;
            }

            // A solid quad samples a single white texel, so it takes whatever sampling is current.
            bool point = item.Text == null && (item.Texture == null ? open && current.PointSampling : item.Texture.Filter == Graphics.TextureFilter.Point);
            var state = new BatchState(item.Blend, point, scissor);
            if (!open || state != current)
            {
                if (open)
                    _batch.End();
                Begin(state, screen);
                open = true;
                current = state;
            }

            if (item.Text != null)
                DrawText(in item);
            else
                DrawQuad(in item, texture!);
        }
        if (open)
            _batch.End();
    }

    private void Begin(BatchState state, PixelRect screen)
    {
        bool clipped = state.Scissor != screen;
        if (clipped)
            _device.ScissorRectangle = new XnaRectangle(state.Scissor.X, state.Scissor.Y, state.Scissor.Width, state.Scissor.Height);
        _batch.Begin(
            SpriteSortMode.Deferred,
            state.Blend == BlendMode.Additive ? _additive : BlendState.NonPremultiplied,
            state.PointSampling ? SamplerState.PointClamp : SamplerState.LinearClamp,
            DepthStencilState.None,
            clipped ? _scissored : RasterizerState.CullNone);
    }

    private void DrawQuad(in DrawItem item, Texture2D texture)
    {
        // Engine source rectangles count rows from the bottom; the uploaded texture has its top row first.
        var source = item.Texture == null || item.Source.IsEmpty
            ? new XnaRectangle(0, 0, texture.Width, texture.Height)
            : new XnaRectangle(item.Source.X, texture.Height - item.Source.Y - item.Source.Height, item.Source.Width, item.Source.Height);
        if (source.Width <= 0 || source.Height <= 0)
            return;

        // A negative size mirrors the quad about its pivot: the same corners as the positive size with the
        // pivot mirrored, and the texture coordinates swapped.
        float scaleX = item.Size.X / source.Width;
        float scaleY = item.Size.Y / source.Height;
        float pivotX = item.Pivot.X, pivotY = item.Pivot.Y;
        var effects = SpriteEffects.None;
        if (scaleX < 0)
        {
            scaleX = -scaleX;
            pivotX = 1f - pivotX;
            effects |= SpriteEffects.FlipHorizontally;
        }
        if (scaleY < 0)
        {
            scaleY = -scaleY;
            pivotY = 1f - pivotY;
            effects |= SpriteEffects.FlipVertically;
        }
        _batch.Draw(
            texture,
            new XnaVector2(item.Position.X, item.Position.Y),
            source,
            ToXna(item.Tint),
            item.Rotation,
            new XnaVector2(pivotX * source.Width, pivotY * source.Height),
            new XnaVector2(scaleX, scaleY),
            effects,
            0f);
    }

    private static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        int left = Math.Max(a.X, b.X), top = Math.Max(a.Y, b.Y);
        int right = Math.Min(a.X + a.Width, b.X + b.Width), bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return right <= left || bottom <= top ? PixelRect.Empty : new PixelRect(left, top, right - left, bottom - top);
    }

    private static XnaColor ToXna(Graphics.Color c) => new(c.R, c.G, c.B, c.A);

    private void EnsureFrameTarget(int width, int height)
    {
        if (_frame != null && _frame.Width == width && _frame.Height == height)
            return;
        _frame?.Dispose();
        _frame = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _hasFrame = false;
    }

    public void Dispose()
    {
        ReleaseAll();
        _frame?.Dispose();
        _white.Dispose();
        _fonts.Dispose();
        foreach (var system in _faces.Values)
            system.Dispose();
        _batch.Dispose();
        _additive.Dispose();
        _scissored.Dispose();
    }
}
