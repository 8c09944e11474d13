namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The drawing order of the groups on the board: bigger groups lie lower and, at equal size, locked groups below
/// unlocked ones, so small loose groups are always drawn above the assembled areas. Level 1 is the bottom; a
/// piece at level v draws at 3v + 1 to 3v + 3. The puzzle is complete when one live group is left.
/// </summary>
public sealed class PuzzleStack
{
    private readonly int[] indexStack;
    private readonly PiecesGroup?[] groupList;
    private readonly List<int> activeGroupList;

    // Reused by every refresh (each pick-up, drop and settled snap); the live groups never outnumber the pieces.
    private readonly long[] sortKeys;
    private readonly int[] sortIds;
    private readonly bool[] isLive;
    private readonly Predicate<int> isDeadGroup;
    private Puzzle? puzzle;
    private readonly int size;
    private const float minValue = 1f;
    private const float maxValue = 2f;

    public PuzzleStack(Puzzle puzzle, int count)
    {
        this.puzzle = puzzle;
        size = count;
        indexStack = new int[count];
        groupList = new PiecesGroup?[count];
        activeGroupList = new List<int>(count);
        sortKeys = new long[count];
        sortIds = new int[count];
        isLive = new bool[count];
        isDeadGroup = id => !isLive[id];
        for (int i = 0; i < count; i++)
        {
            indexStack[i] = i + 1;
            activeGroupList.Add(i);
        }
    }

    public int ActiveGroupsCount => activeGroupList.Count;

    /// <summary>The ids of the live groups, bottom first.</summary>
    public IReadOnlyList<int> ActiveGroups => activeGroupList;

    public int getLevel(int id) => indexStack[id];

    public void addGroup(int id, PiecesGroup group) => groupList[id] = group;

    public PiecesGroup? getGroup(int id) => groupList[id];

    public PiecesGroup? getActiveGroup(int n) => groupList[activeGroupList[n]];

    public int getActiveGroupSquare(int n) => getActiveGroup(n)?.getSquare() ?? 1;

    public bool isActiveGroupLocked(int n) => getActiveGroup(n)?.getLockedStatus() ?? false;

    /// <summary>Moves the group to the top of the order; the depths follow at the next refresh.</summary>
    public void pullGroupUp(int groupId)
    {
        if (!activeGroupList.Remove(groupId))
            return;
        activeGroupList.Add(groupId);
        updateIndexStack();
    }

    /// <summary>Drops the groups no piece points to any more, keeping the order of the rest.</summary>
    public void updateGroupsList()
    {
        var pieces = puzzle?.Pieces;
        if (pieces == null)
            return;
        Array.Clear(isLive);
        foreach (var piece in pieces)
        {
            if (piece != null)
                isLive[piece.getGroupID()] = true;
        }
        activeGroupList.RemoveAll(isDeadGroup);
    }

    /// <summary>Biggest first, locked before unlocked at equal size, otherwise in the order the groups had: a
    /// group picked up last stays above its equals.</summary>
    public void sortGroupsBySize()
    {
        int count = activeGroupList.Count;
        for (int n = 0; n < count; n++)
        {
            int rank = 2 * getActiveGroupSquare(n) + (isActiveGroupLocked(n) ? 1 : 0);
            // Rank descending in the high half, the current position in the low half: every key is distinct, so
            // a sort of plain numbers keeps equals in their order without a stable sort's bookkeeping.
            sortKeys[n] = ((long)-rank << 32) | (uint)n;
            sortIds[n] = activeGroupList[n];
        }
        Array.Sort(sortKeys, 0, count);
        for (int n = 0; n < count; n++)
            activeGroupList[n] = sortIds[(int)(sortKeys[n] & uint.MaxValue)];
    }

    /// <summary>The n-th live group from the bottom gives its board members level n; pieces off the board keep
    /// their last level.</summary>
    public void updateIndexStack()
    {
        var pieces = puzzle?.Pieces;
        for (int n = 0; n < activeGroupList.Count; n++)
        {
            var group = groupList[activeGroupList[n]];
            if (group == null)
                continue;
            foreach (int id in group.getMembers())
            {
                if (pieces == null || pieces[id] is { onField: true })
                    indexStack[id] = n + 1;
            }
        }
    }

    public void rearrangePieces()
    {
        var pieces = puzzle?.Pieces;
        if (pieces == null)
            return;
        foreach (var piece in pieces)
        {
            if (piece is not { onField: true })
                continue;
            piece.Depth = indexStack[piece.id];
        }
    }

    /// <summary>Renumbers after sorting the small groups up.</summary>
    public void pullSmallGroupsUp()
    {
        sortGroupsBySize();
        updateIndexStack();
    }

    public float getZ(int i) => maxValue - indexStack[i] / (float)size * (maxValue - minValue);

    public int getIntZ(int i) => (int)getZ(i);

    public void Dispose()
    {
        activeGroupList.Clear();
        puzzle = null;
    }
}
