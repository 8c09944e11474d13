namespace Jigsaw.Engine.Graphics;

/// <summary>
/// The typefaces a back end draws text in. <see cref="Text"/> is the plain face every back end has; a back end
/// that lacks another face draws it in <see cref="Text"/>. Icon glyphs (private-use code points) come from a
/// fallback font shared by every face, so an icon can be written into any label.
/// </summary>
public enum FontFace : byte
{
    Text = 0,
    Rounded = 1,
    RoundedHeavy = 2,
}
