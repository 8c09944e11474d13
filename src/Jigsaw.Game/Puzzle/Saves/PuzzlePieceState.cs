using System.Xml.Serialization;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>One piece's entry of a saved state: its container, board cell and rotation.</summary>
public sealed class PuzzlePieceState
{
    public const int ContainerBoard = 0;
    public const int ContainerTray = 1;
    public const int ContainerFilter = 2;

    /// <summary>The live piece of this entry; set while the game scene runs.</summary>
    [XmlIgnore]
    public ISavablePiece? _piece;

    [XmlAttribute("id")]
    public int id;

    [XmlAttribute("container")]
    public int container;

    [XmlElement("Position")]
    public SavedPosition position;

    [XmlElement("Rotation")]
    public int rotation;

    public PuzzlePieceState()
    {
    }

    public PuzzlePieceState(int container, float x, float y)
    {
        this.container = container;
        position = new SavedPosition(x, y);
    }

    public PuzzlePieceState(ISavablePiece piece)
    {
        AttachPiece(piece);
    }

    [XmlIgnore]
    public ISavablePiece? Piece => _piece;

    public void AttachPiece(ISavablePiece piece) => _piece = piece;

    /// <summary>Puts the live piece where the entry says. Board pieces fade in without their shadow; tray and
    /// filter pieces show at once.</summary>
    public void Estate()
    {
        var piece = _piece ?? throw new InvalidOperationException("No piece is attached to this entry.");
        piece.ChangeAplha(0f);
        piece.putToContainer(container, true);
        piece.setCoordinates(position);
        piece.RotateBySaveGame(rotation);
        if (container != ContainerBoard)
        {
            piece.ChangeAplha(1f);
        }
        else
        {
            piece.OffShadow();
            piece.PlayTweenAlpha();
        }
    }

    /// <summary>Refreshes the entry from its piece. A piece being dragged counts as a board piece.</summary>
    public void Update()
    {
        var piece = _piece ?? throw new InvalidOperationException("No piece is attached to this entry.");
        id = piece.id;
        position = piece.Coordinates;
        container = piece.onField ? ContainerBoard : piece.isFiltered ? ContainerFilter : ContainerTray;
        rotation = piece.CurrentRotation;
    }
}
