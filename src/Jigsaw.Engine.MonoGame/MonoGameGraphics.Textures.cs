using Jigsaw.Engine.Graphics;
using Microsoft.Xna.Framework.Graphics;
using Texture = Jigsaw.Engine.Graphics.Texture;

namespace Jigsaw.Engine.MonoGame;

/// <summary>Uploading engine textures to the device and freeing them again.</summary>
public sealed partial class MonoGameGraphics
{
    private readonly Texture2D _white;
    private readonly HashSet<Texture> _uploaded = new();
    private readonly HashSet<Texture> _oversizeLogged = new();
    private Color32[] _flipBuffer = Array.Empty<Color32>();

    /// <summary>Device rows already copied of textures uploaded in parts, by texture.</summary>
    private readonly Dictionary<Texture, int> _partialUploads = new();

    public bool Upload(Texture texture, int maxPixels = int.MaxValue)
    {
        if (texture.IsDestroyed || !texture.IsReadable || texture.Width > MaxTextureSize || texture.Height > MaxTextureSize)
        {
            // Nothing to copy in parts: whatever there is to upload goes at once.
            _partialUploads.Remove(texture);
            Prepare(texture);
            return true;
        }
        int rows = Math.Max(1, maxPixels / texture.Width);
        _partialUploads.TryGetValue(texture, out int done);
        if (done == 0 && rows >= texture.Height)
        {
            Prepare(texture);
            return true;
        }
        var handle = texture.DeviceHandle as Texture2D;
        if (handle == null)
        {
            handle = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
            texture.DeviceHandle = handle;
            texture.Destroyed += Release;
            _uploaded.Add(texture);
        }
        // Device rows run top first; row d is the engine's row height - 1 - d.
        int count = Math.Min(rows, texture.Height - done), width = texture.Width;
        if (_flipBuffer.Length < count * width)
            _flipBuffer = new Color32[count * width];
        var source = texture.Pixels;
        for (int d = 0; d < count; d++)
            source.Slice((texture.Height - 1 - (done + d)) * width, width).CopyTo(_flipBuffer.AsSpan(d * width, width));
        handle.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, done, width, count), _flipBuffer, 0, count * width);
        done += count;
        if (done < texture.Height)
        {
            _partialUploads[texture] = done;
            return false;
        }
        _partialUploads.Remove(texture);
        texture.MarkUploaded();
        return true;
    }

    /// <summary>The device copy of a texture, uploaded first when its pixels changed since the last upload;
    /// null when there is nothing to draw (destroyed, or never uploaded and no longer readable).</summary>
    private Texture2D? Prepare(Texture texture)
    {
        if (texture.IsDestroyed)
            return null;
        var handle = texture.DeviceHandle as Texture2D;
        if (texture.UploadedVersion == texture.Version && handle != null)
            return handle;
        if (!texture.IsReadable)
            return handle;
        if (texture.Width > MaxTextureSize || texture.Height > MaxTextureSize)
        {
            // Its pixels stay on the CPU: the caller may still scale them down.
            if (_oversizeLogged.Add(texture))
            {
                texture.Destroyed += ForgetOversize;
                _log.Error($"{texture} is larger than the device's {MaxTextureSize} pixel limit; it is not drawn.");
            }
            return null;
        }

        if (handle == null)
        {
            handle = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
            texture.DeviceHandle = handle;
            texture.Destroyed += Release;
            _uploaded.Add(texture);
        }
        handle.SetData(FlipRows(texture), 0, texture.Width * texture.Height);
        texture.MarkUploaded();
        return handle;
    }

    /// <summary>The texture's rows top first, as the device stores them (the engine keeps row 0 at the bottom),
    /// at the front of a buffer that only grows, so uploads of pieces, covers and pages of every size share it.</summary>
    private Color32[] FlipRows(Texture texture)
    {
        int count = texture.Width * texture.Height;
        if (_flipBuffer.Length < count)
            _flipBuffer = new Color32[count];
        var source = texture.Pixels;
        int width = texture.Width;
        for (int y = 0; y < texture.Height; y++)
            source.Slice((texture.Height - 1 - y) * width, width).CopyTo(_flipBuffer.AsSpan(y * width, width));
        return _flipBuffer;
    }

    /// <summary>Frees the device copy; called when the texture is destroyed, and for every texture at disposal.</summary>
    private void Release(Texture texture)
    {
        texture.Destroyed -= Release;
        _uploaded.Remove(texture);
        _partialUploads.Remove(texture);
        if (texture.DeviceHandle is Texture2D handle)
            handle.Dispose();
        texture.DeviceHandle = null;
        texture.UploadedVersion = -1;
    }

    private void ForgetOversize(Texture texture)
    {
        texture.Destroyed -= ForgetOversize;
        _oversizeLogged.Remove(texture);
    }

    private void ReleaseAll()
    {
        foreach (var texture in _uploaded.ToArray())
            Release(texture);
    }
}
