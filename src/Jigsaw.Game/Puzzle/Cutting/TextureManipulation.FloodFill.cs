using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Puzzle.Cutting;

public static partial class TextureManipulation
{
    /// <summary>
    /// Makes transparent black every pixel four-connected to (aX, aY) whose alpha is at least
    /// <paramref name="treshold"/> × 255 (an "open" pixel): the outside of all pieces, which the outlines wall off.
    /// A scanline fill over a queue of packed points, without recursion. Nothing is cleared when the start pixel
    /// is not open. Returns the same array.
    /// </summary>
    public static Color32[] PuzzleFloodFillTexture(Color32[] pixels, int w, int h, int aX, int aY, float treshold)
    {
        byte open = (byte)(treshold * 255f);
        var visited = new bool[w * h];
        var queue = new Queue<Point>();
        queue.Enqueue(new Point(aX, aY));
        while (queue.Count > 0)
        {
            var point = queue.Dequeue();
            int px = point.x, py = point.y;
            if (px < w)
            {
                for (int i = px; i < w; i++)
                {
                    if (!Visit(pixels, visited, i + py * w, open))
                        break;
                    QueueNeighbours(pixels, visited, queue, i, py, w, h, open);
                }
            }
            if (px >= 1)
            {
                for (int i = px - 1; i >= 0; i--)
                {
                    if (!Visit(pixels, visited, i + py * w, open))
                        break;
                    QueueNeighbours(pixels, visited, queue, i, py, w, h, open);
                }
            }
        }
        return pixels;
    }

    private static bool Visit(Color32[] pixels, bool[] visited, int index, byte open)
    {
        if (visited[index] || pixels[index].A < open)
            return false;
        pixels[index] = default;
        visited[index] = true;
        return true;
    }

    private static void QueueNeighbours(Color32[] pixels, bool[] visited, Queue<Point> queue, int x, int y, int w, int h, byte open)
    {
        int above = x + (y + 1) * w, below = x + (y - 1) * w;
        if (y + 1 < h && !visited[above] && pixels[above].A >= open)
            queue.Enqueue(new Point(x, y + 1));
        if (y >= 1 && !visited[below] && pixels[below].A >= open)
            queue.Enqueue(new Point(x, y - 1));
    }
}
