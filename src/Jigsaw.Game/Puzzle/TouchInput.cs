using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Input;

namespace Jigsaw.Game.Puzzle;

/// <summary>The touches of a frame: the pointers other than the mouse that are down, in the order the back end
/// lists them (the first is the finger that began the gesture).</summary>
internal static class TouchInput
{
    public static bool IsTouch(in PointerState pointer) => pointer.Id != FrameInput.MouseId && pointer.Down;

    /// <summary>Fills <paramref name="touches"/> (cleared first) with this frame's touches.</summary>
    public static void Collect(InputState input, List<PointerState> touches)
    {
        touches.Clear();
        foreach (var pointer in input.Pointers)
        {
            if (IsTouch(pointer))
                touches.Add(pointer);
        }
    }
}
