using System.Numerics;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// Adapts a loaded state to the current board of the current mode: whole rows and columns are inserted or
/// removed at evenly spread places, kept pieces shift so their relative placement survives, and new cells get
/// tray pieces (or, inside a joined stretch of a row, a board piece). The steps are those the existing saves
/// were converted with; the guards added here make a damaged state a refusal instead of a crash.
/// </summary>
public static partial class SaveGameConverter
{
    /// <summary>
    /// Adapts <paramref name="state"/> in place and returns it; null when it cannot be adapted: its recorded
    /// size is negative or larger than its entries (entries beyond it are dropped), or it has no recorded size and its piece count is on no
    /// known board. The caller then starts the game anew.
    /// </summary>
    public static PuzzleState? Import(PuzzleState state)
    {
        var size = GameState.GetGameFieldSize(-1);
        int nx = size.Xcount, ny = size.Ycount;
        var pieces = state.pieces;
        if (pieces.Length == 0)
        {
            state.x = nx;
            state.y = ny;
            return state;
        }
        if (!TryOldBoard(state, size, out int ox, out int oy))
            return null;
        if (pieces.Length > ox * oy)
        {
            // Entries beyond the board have no piece to restore and would never be refreshed.
            GameRuntime.Log.Warning($"A saved game of a {ox} × {oy} board has {pieces.Length} piece entries; the extra ones are dropped");
            Array.Resize(ref pieces, ox * oy);
            state.pieces = pieces;
        }
        if (ox != nx || oy != ny)
            state.pieces = Convert(pieces, ox, oy, nx, ny);
        PutOnePieceAsideWhenAssembled(state.pieces, nx);
        state.x = nx;
        state.y = ny;
        return state;
    }

    /// <summary>
    /// The places where rows or columns are inserted or removed: place i is |⌈q × i⌉| with
    /// q = (from − 2) / difference, in single precision. Place v is the gap between old row v and v + 1.
    /// </summary>
    public static int[] differenceNodes(int from, int difference)
    {
        int count = Math.Abs(difference);
        var nodes = new int[count];
        if (count == 0)
            return nodes;
        float q = (from - 2) / (float)difference;
        for (int i = 0; i < count; i++)
            nodes[i] = Math.Abs((int)MathF.Ceiling(q * i));
        return nodes;
    }

    private static bool TryOldBoard(PuzzleState state, GameFieldSize current, out int ox, out int oy)
    {
        int entries = state.pieces.Length;
        if (state.x == 0 || state.y == 0)
        {
            // A state written for the current board before it knew its size (its file had vanished mid-game).
            if (entries == current.PieceCount)
            {
                (ox, oy) = (current.Xcount, current.Ycount);
                return true;
            }
            if (getKnownMode(entries) is { } known)
            {
                (ox, oy) = (known.x, known.y);
                return true;
            }
            GameRuntime.Log.Error($"A saved game without a board size has {entries} pieces, the count of no known board");
            (ox, oy) = (0, 0);
            return false;
        }
        (ox, oy) = (state.x, state.y);
        if (ox < 0 || oy < 0 || (long)ox * oy > entries)
        {
            GameRuntime.Log.Error($"A saved game of a {ox} × {oy} board has {entries} piece entries");
            return false;
        }
        return true;
    }

    private static PuzzlePieceState[] Convert(PuzzlePieceState[] old, int ox, int oy, int nx, int ny)
    {
        int dx = nx - ox, dy = ny - oy;
        int sx = dx < 0 ? -1 : 1, sy = dy < 0 ? -1 : 1;
        int[] columnPlaces = differenceNodes(ox, dx);
        int[] rowPlaces = differenceNodes(oy, dy);

        // The tests for board-joined neighbours read the entries as saved, never as already shifted.
        var savedContainer = new int[old.Length];
        var savedPosition = new Vector2[old.Length];
        for (int i = 0; i < old.Length; i++)
            (savedContainer[i], savedPosition[i]) = (old[i].container, old[i].position);

        var result = new PuzzlePieceState?[nx * ny];
        int e = 0, f = 0;
        for (int r = 0; r < oy; r++)
        {
            while (f < rowPlaces.Length && rowPlaces[f] + 1 == r)
            {
                if (dy > 0)
                {
                    for (int i = 0; i < nx; i++)
                        Place(result, NewTrayEntry((r + f) * nx + i));
                }
                f++;
                e += nx * sy;
            }

            int k = 0;
            for (int c = 0; c < ox; c++)
            {
                int o = r * ox + c;
                int e0 = e, m = 0;
                while (k < columnPlaces.Length && columnPlaces[k] == c - 1)
                {
                    if (dx > 0)
                    {
                        int slot = o + e0 + m;
                        var entry = NewTrayEntry(slot);
                        if (JoinedOnBoard(savedContainer, savedPosition, o) && At(result, slot - 1) is { } left)
                        {
                            entry.container = PuzzlePieceState.ContainerBoard;
                            entry.position = new SavedPosition(left.position.x + 1f, left.position.y);
                        }
                        Place(result, entry);
                    }
                    k++;
                    m += sx;
                }
                e = e0 + m;
                int target = o + e;
                if (target >= 0 && target < result.Length && result[target] == null)
                {
                    var kept = old[o];
                    kept.position = new SavedPosition(kept.position.x + sx * k, kept.position.y + sy * f);
                    result[target] = kept;
                }
            }
        }
        return FillGaps(result);
    }

    /// <summary>Old entries o − 1 and o lay on the board side by side in one row, as saved.</summary>
    private static bool JoinedOnBoard(int[] container, Vector2[] position, int o) =>
        o >= 1 && o < container.Length
        && container[o - 1] == PuzzlePieceState.ContainerBoard && container[o] == PuzzlePieceState.ContainerBoard
        && position[o].Y == position[o - 1].Y && position[o].X == position[o - 1].X + 1f;

    private static PuzzlePieceState NewTrayEntry(int id) => new(PuzzlePieceState.ContainerTray, 0f, 0f) { id = id };

    private static PuzzlePieceState? At(PuzzlePieceState?[] slots, int i) => i >= 0 && i < slots.Length ? slots[i] : null;

    /// <summary>Stores a new entry in the slot of its id. A slot outside the board or already holding a kept
    /// piece is left alone: a new cell never replaces a piece.</summary>
    private static void Place(PuzzlePieceState?[] slots, PuzzlePieceState entry)
    {
        if (entry.id >= 0 && entry.id < slots.Length && slots[entry.id] == null)
            slots[entry.id] = entry;
    }

    private static PuzzlePieceState[] FillGaps(PuzzlePieceState?[] slots)
    {
        var full = new PuzzlePieceState[slots.Length];
        for (int i = 0; i < slots.Length; i++)
            full[i] = slots[i] ?? NewTrayEntry(i);
        return full;
    }

    /// <summary>A state whose every piece lies at home would finish the moment it is restored; one random
    /// piece goes to the tray so there is a move left to make.</summary>
    private static void PutOnePieceAsideWhenAssembled(PuzzlePieceState[] pieces, int nx)
    {
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i].position;
            if ((int)(p.y * nx + p.x) != i)
                return;
        }
        int chosen = GameRuntime.Context.Random.Range(0, pieces.Length);
        pieces[chosen].container = PuzzlePieceState.ContainerTray;
    }
}
