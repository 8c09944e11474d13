using System.Xml.Serialization;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The saved state of one game: one picture at one mode in one rotation style. The file name says which game
/// it is (<see cref="SavedGameFile"/>); the content holds the board size, the seed of the cut, the flags and
/// one entry per piece at the position of the piece's id.
/// </summary>
[XmlRoot("PuzzleState")]
public sealed class PuzzleState
{
    public const int CurrentVersion = 2;

    private static readonly System.Numerics.Vector2 SafePosition = new(-10000f, -10000f);

    [XmlIgnore]
    public float progress;

    [XmlAttribute("version")]
    public int version = CurrentVersion;

    [XmlAttribute("package")]
    public string? packageName;

    [XmlAttribute("puzzle")]
    public string? name;

    [XmlAttribute("difficulty")]
    public int mode;

    [XmlAttribute("x")]
    public int x;

    [XmlAttribute("y")]
    public int y;

    [XmlAttribute("seed")]
    public int seed;

    [XmlAttribute("completed")]
    public bool completed;

    [XmlAttribute("rotation")]
    public bool rotation;

    [XmlAttribute("filter")]
    public bool filterEnabled;

    [XmlElement("hint")]
    public bool hintVisible;

    [XmlArray("Pieces")]
    [XmlArrayItem("Piece")]
    public PuzzlePieceState[] pieces = Array.Empty<PuzzlePieceState>();

    /// <summary>
    /// The file of this state could not be read, or was damaged and could not be moved aside: it stays as it
    /// is, and this state is played but never written over it.
    /// </summary>
    [XmlIgnore]
    public bool KeepsFileUntouched { get; private set; }

    /// <summary>
    /// The state of the file at <paramref name="path"/>, adapted to the current board of the current mode. With
    /// no usable file (none, damaged, or one the converter cannot adapt) a new state is made for the current
    /// board and written at once; a damaged file is first moved aside. A file that cannot be read, or cannot be
    /// moved aside, is never written over: the game gets a new state that is not saved.
    /// </summary>
    public static PuzzleState Load(string path)
    {
        var read = SaveXml.Read<PuzzleState>(SaveXml.State, path, "Saved game");
        if (read.Value is { } loaded)
        {
            loaded.Sanitize(path);
            if (SaveGameConverter.Import(loaded) is { } converted)
                return converted;
            GameRuntime.Log.Error($"Saved game {path} does not fit any known board; starting the game anew");
            if (!SaveXml.MoveAside(path))
                return Untouchable();
        }
        else if (read.Outcome == SaveReadOutcome.Unreadable)
        {
            return Untouchable();
        }
        return CreateAndWrite(path);
    }

    /// <summary>Writes the whole state to <paramref name="path"/>, replacing the old file only once the new one
    /// is complete. File errors pass to the caller.</summary>
    public void Save(string path) => SaveXml.Write(SaveXml.State, path, this);

    /// <summary>Gives a seedless state a seed; a state with a seed keeps it, so a continued game is cut the
    /// same way again.</summary>
    public void ResetSeed()
    {
        if (seed == 0)
            seed = GameRuntime.Context.Random.Range(int.MinValue, int.MaxValue);
    }

    /// <summary>Hands a newly created piece to the state: restored from its entry when there is one, else given
    /// a new entry that the next <see cref="Update"/> fills. Ids arrive in order 0, 1, 2…</summary>
    public void AddPiece(int id, ISavablePiece piece)
    {
        if (id < pieces.Length)
        {
            pieces[id].AttachPiece(piece);
            pieces[id].Estate();
            return;
        }
        var grown = new PuzzlePieceState[id + 1];
        Array.Copy(pieces, grown, pieces.Length);
        for (int i = pieces.Length; i < id; i++)
            grown[i] = new PuzzlePieceState();
        grown[id] = new PuzzlePieceState(piece);
        pieces = grown;
    }

    /// <summary>Refreshes every entry from its piece and recomputes the progress: a joined board piece counts
    /// 0.6, and 0.4 more when it is unturned or the game has no rotation. Every entry must have its piece.</summary>
    public void Update()
    {
        progress = 0f;
        foreach (var entry in pieces)
        {
            entry.Update();
            var piece = entry._piece!;
            if (piece.onField && piece.GroupMemberCount >= 2)
            {
                progress += 0.6f;
                if (piece.CurrentRotation == 0 || !rotation)
                    progress += 0.4f;
            }
        }
        progress = pieces.Length > 0 ? progress / pieces.Length : 0f;
    }

    public float GetProgress() => progress;

    /// <summary>A new state of the current board: no pieces, no seed.</summary>
    internal static PuzzleState New(bool isRotation)
    {
        var size = GameState.GetGameFieldSize(-1);
        return new PuzzleState { rotation = isRotation, x = size.Xcount, y = size.Ycount };
    }

    /// <summary>Writes a new state to <paramref name="path"/>; false (logged) when it cannot be written.</summary>
    internal static bool WriteNew(string path, bool isRotation) => TryWrite(New(isRotation), path);

    private static PuzzleState Untouchable()
    {
        var state = New(GameState.GetRotation());
        state.KeepsFileUntouched = true;
        return state;
    }

    private static PuzzleState CreateAndWrite(string path)
    {
        var state = New(GameState.GetRotation());
        TryWrite(state, path);
        return state;
    }

    private static bool TryWrite(PuzzleState state, string path)
    {
        try
        {
            state.Save(path);
            return true;
        }
        catch (Exception e) when (SaveXml.IsWriteFailure(e))
        {
            GameRuntime.Log.Error($"The new saved game {path} could not be written", e);
            return false;
        }
    }

    /// <summary>
    /// A file can hold empty entries (xsi:nil) or cells that are no numbers; such a piece goes back to the tray
    /// rather than to a place that does not exist. Earlier builds saved a tray piece that was being dragged as a
    /// board piece at the tray's cell (-10000, -10000), far off the board: it is read as the tray piece it was.
    /// </summary>
    private void Sanitize(string path)
    {
        pieces ??= Array.Empty<PuzzlePieceState>();
        int repaired = 0;
        int fromDrag = 0;
        for (int i = 0; i < pieces.Length; i++)
        {
            if (pieces[i] is { } entry && entry.position.IsFinite)
            {
                if (entry.container == PuzzlePieceState.ContainerBoard && entry.position.IsTrayCell)
                {
                    entry.container = PuzzlePieceState.ContainerTray;
                    fromDrag++;
                }
                continue;
            }
            pieces[i] = new PuzzlePieceState(PuzzlePieceState.ContainerTray, SafePosition.X, SafePosition.Y) { id = i };
            repaired++;
        }
        if (repaired > 0)
            GameRuntime.Log.Warning($"Saved game {path}: {repaired} damaged piece entries were put back into the tray");
        if (fromDrag > 0)
            GameRuntime.Log.Info($"Saved game {path}: {fromDrag} pieces saved while dragged from the tray are read as tray pieces");
    }
}
