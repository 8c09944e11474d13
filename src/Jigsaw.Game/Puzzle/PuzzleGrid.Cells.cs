using System.Numerics;

namespace Jigsaw.Game.Puzzle;

/// <summary>Questions about cells: ids and coordinates, nearest cell, neighbours, offset rotation.</summary>
public static partial class PuzzleGrid
{
    public static int indexToX(int id) => id % _xCount;

    public static int indexToY(int id) => id / _xCount;

    public static Vector2 indexToCoordinates(int id) => new(indexToX(id), indexToY(id));

    public static int coordinatesToIndex(float x, float y) => (int)(x + y * _xCount);

    /// <summary>The id of a cell inside the board, else -1.</summary>
    public static int toIndex(int x, int y) => x >= 0 && x < _xCount && y >= 0 && y < _yCount ? x + y * _xCount : -1;

    /// <summary>The world position of the cell nearest to the coordinates, on the board's lattice even off the board.</summary>
    public static Vector2 coordinatesToPosition(Vector2 v) =>
        CellPosition(MathF.Round(v.X, MidpointRounding.ToEven), MathF.Round(v.Y, MidpointRounding.ToEven));

    /// <summary>The cell whose centre is nearest to <paramref name="p"/>; ties keep the lower id.</summary>
    public static int closestPointIndex(Vector2 p)
    {
        if (points.Length == 0)
            return 0;
        int best = 0;
        float bestDistance = distance(points[0], p);
        for (int id = 1; id < points.Length; id++)
        {
            float d = distance(points[id], p);
            if (d < bestDistance)
            {
                best = id;
                bestDistance = d;
            }
        }
        return best;
    }

    public static float distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    /// <summary>Id offsets of the existing neighbours, in the order left, right, below, above.</summary>
    public static int[] getNeighborsMap(int id)
    {
        Span<int> offsets = stackalloc int[4];
        int n = 0;
        if (id % _xCount != 0)
            offsets[n++] = -1;
        if ((id + 1) % _xCount != 0)
            offsets[n++] = 1;
        if (id >= _xCount)
            offsets[n++] = -_xCount;
        if (id < _xCount * _yCount - _xCount)
            offsets[n++] = _xCount;
        return offsets[..n].ToArray();
    }

    public static int[] getNeighbors(int id)
    {
        var map = getNeighborsMap(id);
        for (int i = 0; i < map.Length; i++)
            map[i] += id;
        return map;
    }

    /// <summary>Turns <paramref name="v"/> counter-clockwise by <paramref name="angle"/> degrees. A quarter turn
    /// leaves rounding errors near 1e-7 in place of zeros, so callers compare with a tolerance.</summary>
    public static Vector2 RotateCoordinates(float angle, Vector2 v)
    {
        if (angle == 0f)
            return v;
        float a = angle * (MathF.PI / 180f);
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
