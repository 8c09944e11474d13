/*
 * Converts between world units and screen pixels from a copy of the camera's viewport centre,
 * position and scale, so moving the camera later does not change a mapping already made.
 */
using System.Numerics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.Graphics;

/// <summary>The world-to-screen mapping of one camera, fixed for a frame's drawing.</summary>
internal readonly struct CameraMapping
{
    private readonly float _centreX, _centreY, _worldX, _worldY, _scale;

    private CameraMapping(PixelRect rect, Vector3 position, float scale)
    {
        _centreX = rect.X + rect.Width / 2f;
        _centreY = rect.Y + rect.Height / 2f;
        _worldX = position.X;
        _worldY = position.Y;
        _scale = scale;
    }

    public float Scale => _scale;

    public static CameraMapping Of(Camera camera) => new(camera.PixelRect, camera.Transform.Position, camera.PixelsPerUnit);

    /// <summary>
    /// Screen y grows downwards, so the world offset is subtracted: with centre y 360, camera y 0
    /// and scale 360, world y 0.5 lands at 180.
    /// </summary>
    public Vector2 WorldToScreen(Vector3 world) =>
        new(_centreX + (world.X - _worldX) * _scale, _centreY - (world.Y - _worldY) * _scale);

    public Vector3 ScreenToWorld(Vector2 screen) =>
        new(_worldX + (screen.X - _centreX) / _scale, _worldY - (screen.Y - _centreY) / _scale, 0f);
}
