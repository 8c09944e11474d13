using System.Numerics;
using System.Xml.Serialization;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>A piece's board cell as the save file writes it: the child elements "x" and "y".</summary>
public struct SavedPosition
{
    [XmlElement("x")]
    public float x;

    [XmlElement("y")]
    public float y;

    public SavedPosition(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static implicit operator Vector2(SavedPosition p) => new(p.x, p.y);

    public static implicit operator SavedPosition(Vector2 v) => new(v.X, v.Y);

    public readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y);

    /// <summary>The cell every tray and filter piece holds, (-10000, -10000).</summary>
    public readonly bool IsTrayCell => x == TrayCell && y == TrayCell;

    private const float TrayCell = -10000f;
}
