using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The edges-only filter: while it is on, the tray shows only border pieces and the others wait in the hidden
/// filter container. A new game starts with it on; it turns itself off once no playable border piece is left off
/// the board; the in-game menu toggles it through <see cref="_ToggleBorderFilterState"/>. Pieces outside the game's
/// piece limit stay parked whatever the filter does.
/// </summary>
public sealed class PiecesFilter : Component
{
    public static Action<bool>? _ToggleBorderFilterState;

    public Puzzle? puzzle;

    static PiecesFilter()
    {
        GameRuntime.RegisterReset(() => _ToggleBorderFilterState = null);
    }

    /// <summary>The filter's switch, as the menus reach it.</summary>
    public static Action<bool>? ToggleBorderFilterState => _ToggleBorderFilterState;

    protected override void OnEnable() => _ToggleBorderFilterState += Toggle;

    protected override void OnDisable() => _ToggleBorderFilterState -= Toggle;

    /// <summary>Some border piece inside the limit is still off the board (in the tray or parked).</summary>
    public static bool checkAvailabilityCornerPieces()
    {
        var pieces = Puzzle.Instance?.Pieces;
        int x = PuzzleGrid.X, n = x * PuzzleGrid.Y;
        if (pieces == null || n == 0 || pieces.Length < n)
            return false;
        for (int b = 0; b < n; b = NextBorderCell(b, x, n))
        {
            var piece = pieces[b];
            if (piece != null && !piece.onField && !piece.ContainerLocked)
                return true;
        }
        return false;
    }

    /// <summary>The border cells only: the bottom row, the first and last cell of each middle row, the top row.</summary>
    internal static int NextBorderCell(int b, int x, int n)
    {
        bool bottom = b < x, top = b >= n - x, firstColumn = b % x == 0;
        return bottom || top || !firstColumn ? b + 1 : b + x - 1;
    }

    /// <summary>Turns the filter off once no playable border piece waits; also saves the flag when it is off already.</summary>
    public static void CheckAndUpdateFilterState()
    {
        if (!checkAvailabilityCornerPieces())
            _ToggleBorderFilterState?.Invoke(false);
    }

    private void Toggle(bool on)
    {
        var controller = puzzle ?? Puzzle.Instance;
        if (controller?.containerScroller == null || controller.containerFilter == null)
            return;
        bool moved = on ? Park(controller) : Return(controller);
        if (moved)
            controller.shuffleMembers();
        if (SaveGameManager.State is { } state)
        {
            state.filterEnabled = on;
            SaveGameManager.UpdateAndSave();
        }
    }

    private static bool Park(Puzzle controller)
    {
        bool moved = false;
        foreach (var piece in PiecesUnder(controller, controller.containerScroller!))
        {
            if (piece.isBorderPiece() && !piece.ContainerLocked)
                continue;
            piece.putToFilter(true);
            moved = true;
        }
        return moved;
    }

    private static bool Return(Puzzle controller)
    {
        bool moved = false;
        foreach (var piece in PiecesUnder(controller, controller.containerFilter!))
        {
            if (piece.ContainerLocked)
                continue;
            piece.putToScroller(true);
            piece.UpdateScrollView();
            moved = true;
        }
        return moved;
    }

    /// <summary>The pieces whose objects lie directly under <paramref name="container"/>, in sibling order.</summary>
    private static List<PuzzlePiece> PiecesUnder(Puzzle controller, Transform container)
    {
        var result = new List<PuzzlePiece>();
        foreach (var piece in controller.Pieces)
        {
            if (piece != null && piece.getGo().Transform.Parent == container)
                result.Add(piece);
        }
        result.Sort((a, b) => a.getGo().Transform.SiblingIndex.CompareTo(b.getGo().Transform.SiblingIndex));
        return result;
    }
}
