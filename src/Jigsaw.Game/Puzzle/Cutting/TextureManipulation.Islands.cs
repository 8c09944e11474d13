using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Puzzle.Cutting;

public static partial class TextureManipulation
{
    /// <summary>
    /// Clears the open pixels that the outside fill could not reach and that belong to no piece: margin islands
    /// walled in where the two outlines of an edge close the gap between them (small cells). A piece's inside
    /// is what is four-connected to the centre of its square; the outlines thicken away from the pieces, so the
    /// inside of a piece, knobs included, stays in one piece.
    /// </summary>
    public static void ClearIslands(Color32[] pixels, int w, int h, ReadOnlySpan<int> pieceCentres, float treshold)
    {
        byte open = (byte)(treshold * 255f);
        var inside = new bool[w * h];
        var stack = new Stack<int>();
        foreach (int centre in pieceCentres)
        {
            if (inside[centre] || pixels[centre].A < open)
                continue;
            inside[centre] = true;
            stack.Push(centre);
            while (stack.Count > 0)
            {
                int n = stack.Pop();
                int x = n % w;
                if (x > 0)
                    Mark(n - 1);
                if (x < w - 1)
                    Mark(n + 1);
                if (n >= w)
                    Mark(n - w);
                if (n < w * (h - 1))
                    Mark(n + w);
            }
        }
        for (int n = 0; n < pixels.Length; n++)
        {
            if (!inside[n] && pixels[n].A >= open)
                pixels[n] = default;
        }

        void Mark(int m)
        {
            if (!inside[m] && pixels[m].A >= open)
            {
                inside[m] = true;
                stack.Push(m);
            }
        }
    }
}
