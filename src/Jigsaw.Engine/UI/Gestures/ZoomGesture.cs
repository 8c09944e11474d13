using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Gestures;

/// <summary>
/// Turns a two-pointer pinch and the mouse wheel into one zoom signal, once a frame (before the per-frame
/// callbacks of components added after it): <see cref="OnZoom"/> gets a <see cref="ZoomStep"/> in every frame in
/// which exactly two pointers are down and their distance changed, or the wheel turned. The first frame of a
/// pinch only measures. <see cref="IsPinching"/> holds while exactly two pointers are down.
/// </summary>
public sealed class ZoomGesture : Component
{
    private int _firstId = -1, _secondId = -1;
    private Vector2 _first, _second;

    /// <summary>Pixels of pinch one wheel notch stands for.</summary>
    public float PixelsPerNotch { get; set; } = 25f;

    public bool IsPinching { get; private set; }

    public Action<ZoomStep>? OnZoom { get; set; }

    protected internal override void Update()
    {
        var input = Context.Input;
        int down = 0;
        PointerStateOf(input, out var a, out var b, ref down);
        if (down == 2)
        {
            bool samePair = IsPinching && a.Id == _firstId && b.Id == _secondId;
            if (samePair)
            {
                float before = Vector2.Distance(_first, _second);
                float now = Vector2.Distance(a.Position, b.Position);
                if (now != before)
                    OnZoom?.Invoke(new ZoomStep(before - now, before, (a.Position + b.Position) / 2f, false));
            }
            IsPinching = true;
            (_firstId, _secondId, _first, _second) = (a.Id, b.Id, a.Position, b.Position);
        }
        else
        {
            IsPinching = false;
            _firstId = _secondId = -1;
        }
        if (input.WheelDelta != 0f)
            OnZoom?.Invoke(new ZoomStep(-input.WheelDelta * PixelsPerNotch, 0f, input.PointerPosition, true));
    }

    /// <summary>The first two pointers that are down, in id order, and how many are down.</summary>
    private static void PointerStateOf(Input.InputState input, out PointerState a, out PointerState b, ref int down)
    {
        a = b = default;
        foreach (var p in input.Pointers)
        {
            if (!p.Down)
                continue;
            down++;
            if (down == 1)
                a = p;
            else if (down == 2)
                b = p;
        }
        if (down >= 2 && b.Id < a.Id)
            (a, b) = (b, a);
    }
}
