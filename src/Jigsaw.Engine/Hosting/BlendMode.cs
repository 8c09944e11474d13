namespace Jigsaw.Engine.Hosting;

/// <summary>How a draw item is combined with what is already drawn.</summary>
public enum BlendMode : byte
{
    /// <summary>Straight (non-premultiplied) alpha blending.</summary>
    Alpha,

    /// <summary>Source colour times alpha added to the target (the brightness flash pass).</summary>
    Additive,
}
