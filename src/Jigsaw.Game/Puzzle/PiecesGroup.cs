using System.Numerics;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// Pieces joined on the board: they move, snap, turn and lock together. A group keeps the id of its founding
/// piece, only ever gains members, and after every drop absorbs the groups of neighbours that now lie correctly
/// beside it (<see cref="catchNeighbors"/>). An absorbed group keeps its member list, but no piece points to it
/// any more and the depth stack drops it at its next refresh.
/// </summary>
public sealed partial class PiecesGroup
{
    private const float Tolerance = 1e-10f;

    private readonly int _id;
    private readonly List<int> _members = new();

    // Membership by lookup, not by scanning the list: a join adds and tests every absorbed and neighbouring id,
    // so on a large group a scan would cost the group's size for each of them.
    private readonly HashSet<int> _memberSet = new();
    private Puzzle? _puzzle;
    private PuzzlePiece? _piece;
    private bool memberPiecesUpdated;
    private PuzzlePiece[] memberPieces = Array.Empty<PuzzlePiece>();

    public PiecesGroup(int id, Puzzle puzzle, PuzzlePiece founder)
    {
        _id = id;
        _puzzle = puzzle;
        _piece = founder;
        _members.Add(id);
        _memberSet.Add(id);
    }

    /// <summary>The member pieces in member order, cached until the members change.</summary>
    public PuzzlePiece[] MemberPieces
    {
        get
        {
            if (!memberPiecesUpdated)
            {
                memberPieces = _puzzle?.getPieces(_members) ?? Array.Empty<PuzzlePiece>();
                memberPiecesUpdated = true;
            }
            return memberPieces;
        }
    }

    public IReadOnlyList<int> getMembers() => _members;

    public int getID() => _id;

    public int getGroupSize() => _members.Count;

    public int getSquare() => _members.Count + 1;

    public bool hasMembers() => _members.Count > 1;

    public bool contains(int id) => _memberSet.Contains(id);

    public PuzzlePiece? Founder => _piece;

    public void addMember(int id)
    {
        if (!_memberSet.Add(id))
            return;
        _members.Add(id);
        memberPiecesUpdated = false;
    }

    public void addMembers(IEnumerable<int> ids)
    {
        foreach (int id in ids)
            addMember(id);
    }

    public static void merge(PiecesGroup a, PiecesGroup b)
    {
        var aMembers = a._members.ToArray();
        a.addMembers(b._members);
        b.addMembers(aMembers);
    }

    /// <summary>True when any member is locked.</summary>
    public bool getLockedStatus() => _puzzle?.getPiecesLockedStatus(_members) ?? false;

    /// <summary>
    /// The join after a drop: every neighbour of a member that is on the board and lies where the picture puts it
    /// brings its whole group in. <paramref name="offset"/> is the dropped piece's cell minus its home cell. One
    /// pass: pieces that become neighbours only through members absorbed now wait for the next join.
    /// </summary>
    public void catchNeighbors(Vector2 offset)
    {
        var puzzle = _puzzle;
        if (puzzle == null)
            return;
        var candidates = new List<int>();
        foreach (var member in MemberPieces)
        {
            foreach (int neighbor in member.Neighbors)
            {
                if (!_memberSet.Contains(neighbor))
                    candidates.Add(neighbor);
            }
        }
        foreach (int candidate in candidates)
        {
            // A candidate that an earlier one of this pass brought in is a member now: taking in "its" group
            // again would walk the whole group once for every seam piece, so a join would cost the group's size.
            if (_memberSet.Contains(candidate))
                continue;
            var piece = puzzle.Pieces[candidate];
            if (piece == null || !piece.onField || !IsCoordinatesEquals(piece, offset))
                continue;
            var absorbed = piece.getGroup().getMembers().ToArray();
            addMembers(absorbed);
            foreach (var other in puzzle.getPieces(absorbed))
                other.setGroup(this);
            if (_members.Count > absorbed.Length)
                PlayBounceAnimation(_members);
        }
        OptimizeGroupNeighbors();
        puzzle.ReportGroupLength(_members.Count);
    }

    /// <summary>Whether <paramref name="v"/> lies correctly beside this group: same rotation as the founder, and the
    /// cell the picture gives it relative to the founder (turned with the founder).</summary>
    public bool IsCoordinatesEquals(PuzzlePiece v, Vector2 offset)
    {
        var founder = _piece;
        if (founder == null)
            return false;
        var r = founder.pieceRotation.CurrentRotation;
        if (v.pieceRotation.CurrentRotation != r)
            return false;
        var home = PuzzleGrid.indexToCoordinates(v.id);
        if (r == RotationDirection.NORMAL)
            return Vector2.DistanceSquared(v.getCoordinates(), home + offset) < Tolerance;
        var expected = PuzzleGrid.RotateCoordinates(-(int)r, home - PuzzleGrid.indexToCoordinates(founder.id));
        return Vector2.DistanceSquared(v.getCoordinates() - founder.getCoordinates(), expected) < Tolerance;
    }

    /// <summary>Flash and sound only once the player has pressed the pointer in this game, so groups rebuilt from
    /// a save join silently.</summary>
    private void PlayBounceAnimation(IReadOnlyList<int> ids)
    {
        var pieces = _puzzle!.getPieces(ids);
        if (!pieces.Any(p => p.isMouseDown))
            return;
        foreach (var piece in pieces)
            piece.DoFlash();
        _puzzle.PlayPuzzleGroupSound();
    }

    /// <summary>Drops joined ids from the members' neighbour lists and, while sticking is on, spreads a member's
    /// lock over the whole group.</summary>
    private void OptimizeGroupNeighbors()
    {
        var pieces = MemberPieces;
        bool isTargetLocked = _puzzle!.UsePuzzleSticking && (_piece?.locked == true || pieces.Any(p => p.locked));
        foreach (var piece in pieces)
        {
            // Most members of a large group have no unjoined neighbour left: nothing to copy or test.
            if (piece.NeighborsLeft > 0)
            {
                foreach (int neighbor in piece.Neighbors.ToArray())
                {
                    if (_memberSet.Contains(neighbor))
                        piece.removeNeighbor(neighbor);
                }
            }
            if (isTargetLocked)
                piece.LockPiece();
        }
    }

    public void Dispose()
    {
        _puzzle = null;
        _piece = null;
    }
}
