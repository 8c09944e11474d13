using Jigsaw.Engine.Hosting;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// Drawing once with every batch state before the first frame. A software OpenGL driver (Mesa's, the one of a
/// virtual display) compiles a shader variant the first time it draws with a new blend, sampling or scissor
/// state, on the drawing thread: 20-40 ms of the game scene's first frame went there. Done here, at the
/// window's creation, it is paid once where a frame is not waiting; a hardware driver pays next to nothing.
/// </summary>
public sealed partial class MonoGameGraphics
{
    public void WarmUpDeviceStates()
    {
        const int size = 8;
        using var target = new RenderTarget2D(_device, size, size, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        using var texture = new Texture2D(_device, 2, 2, false, SurfaceFormat.Color);
        texture.SetData(new[] { XnaColor.White, XnaColor.Black, XnaColor.Black, XnaColor.White });
        _device.SetRenderTarget(target);
        var whole = new PixelRect(0, 0, size, size);
        foreach (var blend in new[] { BlendMode.Alpha, BlendMode.Additive })
        {
            foreach (bool point in new[] { false, true })
            {
                foreach (var clip in new[] { whole, new PixelRect(1, 1, size / 2, size / 2) })
                {
                    Begin(new BatchState(blend, point, clip), whole);
                    _batch.Draw(texture, new XnaRectangle(0, 0, 3, 3), XnaColor.White);
                    _batch.Draw(_white, new XnaRectangle(2, 2, 3, 3), XnaColor.White);
                    _batch.End();
                }
            }
        }
        // The frame's own copy to the back buffer.
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(texture, XnaVector2.Zero, XnaColor.White);
        _batch.End();
        _device.SetRenderTarget(null);
        // Reading the pixels back makes the driver finish the draws now rather than in the first frame.
        target.GetData(new XnaColor[size * size]);
    }
}
