using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Puzzle.Cutting;

/// <summary>Pixel-array chores of the cutter: region copies and the fill that clears the outside of the pieces.
/// Arrays are addressed by flat index (column + row × array width), row 0 at the bottom.</summary>
public static partial class TextureManipulation
{
    /// <summary>
    /// Copies a region of <paramref name="source"/> into <paramref name="destination"/>. A source element at or
    /// past the end of the source is copied as transparent black.
    /// </summary>
    public static void copyPixelsRegion(ReadOnlySpan<Color32> source, Color32[] destination, int startX, int startY, int regionWidth, int regionHeight, int sourceWidth, int destinationX, int destinationY, int destinationWidth)
    {
        for (int row = 0; row < regionHeight; row++)
        {
            long from = startX + (long)(startY + row) * sourceWidth;
            var target = destination.AsSpan(destinationX + (destinationY + row) * destinationWidth, regionWidth);
            long inside = Math.Clamp(source.Length - from, 0, regionWidth);
            source.Slice((int)from, (int)inside).CopyTo(target);
            target[(int)inside..].Clear();
        }
    }

    /// <summary>A new array of the region, <paramref name="regionWidth"/> × <paramref name="regionHeight"/>.</summary>
    public static Color32[] getPixelsRegion(Color32[] source, int startX, int startY, int regionWidth, int regionHeight, int sourceWidth)
    {
        // Every element is written below, so the array need not be cleared first.
        var region = GC.AllocateUninitializedArray<Color32>(regionWidth * regionHeight);
        for (int row = 0; row < regionHeight; row++)
            source.AsSpan(startX + (startY + row) * sourceWidth, regionWidth).CopyTo(region.AsSpan(row * regionWidth, regionWidth));
        return region;
    }
}
