using Jigsaw.Engine.Hosting;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Jigsaw.Engine.MonoGame;

/// <summary>Translates MonoGame's keys into the engine's; keys the game never reads map to <see cref="Key.None"/>.</summary>
internal static class KeyMap
{
    public static Key ToEngine(XnaKeys key)
    {
        // Letters and digits share their ASCII codes on both sides.
        if (key is >= XnaKeys.A and <= XnaKeys.Z or >= XnaKeys.D0 and <= XnaKeys.D9)
            return (Key)(int)key;
        if (key is >= XnaKeys.F1 and <= XnaKeys.F12)
            return Key.F1 + (key - XnaKeys.F1);
        return key switch
        {
            XnaKeys.Back => Key.Backspace,
            XnaKeys.Tab => Key.Tab,
            XnaKeys.Enter => Key.Enter,
            XnaKeys.Escape => Key.Escape,
            XnaKeys.Space => Key.Space,
            XnaKeys.Left => Key.Left,
            XnaKeys.Right => Key.Right,
            XnaKeys.Up => Key.Up,
            XnaKeys.Down => Key.Down,
            XnaKeys.Delete => Key.Delete,
            XnaKeys.Home => Key.Home,
            XnaKeys.End => Key.End,
            XnaKeys.LeftShift => Key.LeftShift,
            XnaKeys.RightShift => Key.RightShift,
            XnaKeys.LeftControl => Key.LeftControl,
            XnaKeys.RightControl => Key.RightControl,
            _ => Key.None,
        };
    }
}
