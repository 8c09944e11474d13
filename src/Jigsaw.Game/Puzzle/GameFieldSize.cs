namespace Jigsaw.Game.Puzzle;

/// <summary>The size of a board in pieces: columns by rows.</summary>
public readonly struct GameFieldSize : IEquatable<GameFieldSize>
{
    public static readonly GameFieldSize Empty = new(0, 0);

    public readonly int Xcount;
    public readonly int Ycount;

    public GameFieldSize(int xcount, int ycount)
    {
        Xcount = xcount;
        Ycount = ycount;
    }

    /// <summary>Columns × rows: the number of pieces of the board.</summary>
    public int PieceCount => Xcount * Ycount;

    public bool Equals(GameFieldSize other) => Xcount == other.Xcount && Ycount == other.Ycount;

    public override bool Equals(object? obj) => obj is GameFieldSize other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Xcount, Ycount);

    public static bool operator ==(GameFieldSize a, GameFieldSize b) => a.Equals(b);

    public static bool operator !=(GameFieldSize a, GameFieldSize b) => !a.Equals(b);

    public override string ToString() => "X: " + Xcount + " Y: " + Ycount;
}
