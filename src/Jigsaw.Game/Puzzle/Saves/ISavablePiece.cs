using System.Numerics;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// What a saved state needs of a live puzzle piece: the piece of the board scene implements it, and the saves
/// never see more of it. The members carry the piece's own names.
/// </summary>
public interface ISavablePiece
{
    /// <summary>The piece's id: the index of its home cell, x + y × columns.</summary>
    int id { get; }

    /// <summary>The board cell (whole numbers kept as floats; (-10000, -10000) in the tray and the filter).</summary>
    Vector2 Coordinates { get; }

    /// <summary>On the board, or being dragged.</summary>
    bool onField { get; }

    /// <summary>Parked by the edges-only filter.</summary>
    bool isFiltered { get; }

    /// <summary>The rotation in degrees clockwise: 0, 90, 180 or 270.</summary>
    int CurrentRotation { get; }

    /// <summary>The number of pieces in the piece's group (1 when alone).</summary>
    int GroupMemberCount { get; }

    void ChangeAplha(float alpha);

    /// <summary>Moves the piece into a container: 0 board, 1 tray, 2 filter, 3 overlay; other codes do nothing.</summary>
    void putToContainer(int container, bool isChangeParent);

    /// <summary>Sets the board cell and moves the piece there at once.</summary>
    void setCoordinates(Vector2 cell);

    void RotateBySaveGame(int rotation);

    void OffShadow();

    /// <summary>Fades the piece in; the shadow comes back when the fade ends.</summary>
    void PlayTweenAlpha();
}
