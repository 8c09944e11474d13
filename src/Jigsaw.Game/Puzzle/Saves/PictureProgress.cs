using System.Xml.Serialization;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>The completion record of one picture: the highest mode completed in any style ("N") and with
/// rotation ("R"); −1 for none.</summary>
public sealed class PictureProgress
{
    public const int DefaultValue = -1;

    [XmlAttribute("index")]
    public int index;

    [XmlElement("N")]
    public int normalProgress = DefaultValue;

    [XmlElement("R")]
    public int rotationProgress = DefaultValue;

    public PictureProgress()
    {
    }

    public PictureProgress(int index)
    {
        this.index = index;
    }

    [XmlIgnore]
    public bool IsEmpty => normalProgress == DefaultValue && rotationProgress == DefaultValue;
}
