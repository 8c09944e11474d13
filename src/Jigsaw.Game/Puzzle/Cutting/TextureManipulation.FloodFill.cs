using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Puzzle.Cutting;

public static partial class TextureManipulation
{
    /// <summary>
    /// Makes transparent black every pixel four-connected to (aX, aY) whose alpha is at least
    /// <paramref name="treshold"/> × 255 (an "open" pixel): the outside of all pieces, which the outlines wall off.
    /// Nothing is cleared when the start pixel is not open. Returns the same array.
    /// A span fill: each popped seed clears its whole open run of the row at once and seeds the open runs it
    /// touches in the rows above and below. A cleared pixel is no longer open (its alpha is 0), so it doubles as
    /// the visited mark; the filled region is the four-connected one whatever the order of the seeds.
    /// </summary>
    public static unsafe Color32[] PuzzleFloodFillTexture(Color32[] pixels, int w, int h, int aX, int aY, float treshold)
    {
        // A threshold of 0 would count cleared pixels as open again; one step of alpha is the least that fills.
        byte open = (byte)Math.Max(1f, treshold * 255f);
        if (aX < 0 || aY < 0 || aX >= w || aY >= h || pixels[aX + aY * w].A < open)
            return pixels;
        var seeds = new Stack<int>();
        seeds.Push(aX + aY * w);
        fixed (Color32* buffer = pixels)
        {
            while (seeds.Count > 0)
            {
                int seed = seeds.Pop();
                if (buffer[seed].A < open)
                    continue;
                int y = seed / w, rowStart = y * w, rowEnd = rowStart + w - 1;
                int left = seed, right = seed;
                while (left > rowStart && buffer[left - 1].A >= open)
                    left--;
                while (right < rowEnd && buffer[right + 1].A >= open)
                    right++;
                new Span<Color32>(buffer + left, right - left + 1).Clear();
                if (y + 1 < h)
                    SeedRuns(buffer, seeds, left + w, right + w, open);
                if (y >= 1)
                    SeedRuns(buffer, seeds, left - w, right - w, open);
            }
        }
        return pixels;
    }

    /// <summary>Pushes the first pixel of every open run within [from, to] of one row.</summary>
    private static unsafe void SeedRuns(Color32* pixels, Stack<int> seeds, int from, int to, byte open)
    {
        int n = from;
        while (n <= to)
        {
            while (n <= to && pixels[n].A < open)
                n++;
            if (n > to)
                return;
            seeds.Push(n);
            while (n <= to && pixels[n].A >= open)
                n++;
        }
    }
}
