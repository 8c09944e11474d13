namespace Jigsaw.Engine.MonoGame;

/// <summary>How the window opens: its title, first client size and the TTF every text item is drawn in.</summary>
public sealed record WindowOptions(string FontPath, string Title)
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>TTFs for the characters the main face lacks, in order; a missing one is skipped.</summary>
    public IReadOnlyList<string> FallbackFontPaths { get; init; } = Array.Empty<string>();
}
