using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.MonoGame;

/// <summary>How the window opens: its title, first client size and the TTF every text item is drawn in.</summary>
public sealed record WindowOptions(string FontPath, string Title)
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>TTFs for the characters the main face lacks, in order; a missing one is skipped.</summary>
    public IReadOnlyList<string> FallbackFontPaths { get; init; } = Array.Empty<string>();

    /// <summary>TTF files of the faces beside <see cref="FontPath"/> (the <see cref="FontFace.Text"/> face); a face
    /// without a file here, or whose file is missing, is drawn in the text face. Every face falls back to
    /// <see cref="FallbackFontPaths"/> as the text face does.</summary>
    public IReadOnlyDictionary<FontFace, string> Faces { get; init; } = new Dictionary<FontFace, string>();
}
