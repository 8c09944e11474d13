using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.BackendCheck;

/// <summary>
/// A small built-in engine loop that draws the fixed check scene of <see cref="BackendCheckLayout"/>: a loading
/// picture with a filling bar, and a mark under each pointer that is down. It bypasses the engine's scenes on
/// purpose, so the window tests behind "--backend-check" check the back end alone. Escape closes it.
/// </summary>
public sealed class BackendCheckLoop : IEngineLoop
{
    private readonly IGraphicsBackend _graphics;
    private readonly Texture _checker;
    private readonly Texture _dot;
    private int _frame;
    private bool _quit;

    public BackendCheckLoop(IGraphicsBackend graphics, IAudioBackend audio)
    {
        _graphics = graphics;
        // Opening the sound device is part of the check: with none the back end must go silent, not fail.
        _ = audio.HasDevice;
        _checker = new Texture(BackendCheckLayout.TextureWidth, BackendCheckLayout.TextureHeight, "backend-check");
        for (int y = 0; y < _checker.Height; y++)
        {
            for (int x = 0; x < _checker.Width; x++)
                _checker.SetPixel(x, y, BackendCheckLayout.TexturePixel(x, y));
        }
        // Sharp cell edges on screen; the test samples cell centres either way.
        _checker.Filter = TextureFilter.Point;
        _checker.Apply(makeNoLongerReadable: true);

        _dot = new Texture(4, 4, "backend-check-dot");
        _dot.Pixels.Fill(BackendCheckLayout.DotBefore);
        _dot.Apply();
    }

    public DrawList DrawList { get; } = new();

    public int TargetFrameRate => 60;

    public bool VSync => true;

    public bool WantsQuit => _quit;

    public void RunFrame(FrameInput input, TimeSpan elapsed)
    {
        _frame++;
        _quit |= input.QuitRequested || input.KeysPressed.Contains(Key.Escape);

        var layout = new BackendCheckLayout(input.ScreenWidth, input.ScreenHeight);
        var list = DrawList;
        list.Clear();
        list.ClearColor = Color.FromColor32(BackendCheckLayout.Background);

        AddQuad(list, _checker, layout.Upright, mirrored: false);
        AddQuad(list, _checker, layout.Mirrored, mirrored: true);
        if (_frame == BackendCheckLayout.DotChangeFrame)
        {
            _dot.Pixels.Fill(BackendCheckLayout.DotAfter);
            _dot.Apply();
        }
        AddQuad(list, _dot, layout.Dot, mirrored: false);

        var (labelWidth, _) = _graphics.MeasureText(BackendCheckLayout.Label, BackendCheckLayout.LabelSize);
        ref var label = ref list.Add();
        label.Text = BackendCheckLayout.Label;
        label.FontSize = BackendCheckLayout.LabelSize;
        label.Position = new Vector2(MathF.Round((input.ScreenWidth - labelWidth) / 2f), layout.LabelTop);
        label.Tint = Color.FromColor32(BackendCheckLayout.LabelColor);
        label.SourceName = "label";

        ref var track = ref AddSolid(list, layout.Track, BackendCheckLayout.TrackTint);
        track.SourceName = "track";
        // An empty clip rectangle means "not clipped", so an empty fill is left out instead.
        var fillClip = layout.FillClip(_frame);
        if (!fillClip.IsEmpty)
        {
            ref var fill = ref AddSolid(list, layout.Track, Color.FromColor32(BackendCheckLayout.Fill));
            fill.Clip = fillClip;
            fill.SourceName = "fill";
        }
        ref var sheen = ref AddSolid(list, layout.Sheen, BackendCheckLayout.SheenTint);
        sheen.Blend = BlendMode.Additive;
        sheen.SourceName = "sheen";

        foreach (var pointer in input.Pointers)
        {
            if (!pointer.Down)
                continue;
            var mark = BackendCheckLayout.PointerMark((int)pointer.Position.X, (int)pointer.Position.Y);
            AddSolid(list, mark, Color.FromColor32(BackendCheckLayout.PointerColor)).SourceName = "pointer";
        }
    }

    private static void AddQuad(DrawList list, Texture texture, PixelRect rect, bool mirrored)
    {
        ref var item = ref list.Add();
        item.Texture = texture;
        item.Pivot = new Vector2(0.5f, 0.5f);
        item.Position = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        item.Size = new Vector2(rect.Width, mirrored ? -rect.Height : rect.Height);
        item.Tint = Color.White;
        item.SourceName = texture.Name;
    }

    private static ref DrawItem AddSolid(DrawList list, PixelRect rect, Color tint)
    {
        ref var item = ref list.Add();
        item.Position = new Vector2(rect.X, rect.Y);
        item.Size = new Vector2(rect.Width, rect.Height);
        item.Tint = tint;
        return ref item;
    }
}
