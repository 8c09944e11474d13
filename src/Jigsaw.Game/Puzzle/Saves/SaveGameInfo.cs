/*
 * Carries one game's index data, in which alias, picture index, mode and rotation identify the
 * game and the other fields only describe it.
 */
using System.Xml.Serialization;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>One entry of the saved-games index: an element "InfoSaves" with seven attributes.</summary>
[XmlType("InfoSaves")]
public sealed class SaveGameInfo
{
    /// <summary>
    /// An entry read without this attribute keeps the current version.
    /// </summary>
    [XmlAttribute("version")]
    public int version = PuzzleState.CurrentVersion;

    [XmlAttribute("package")]
    public string? packageAlias;

    [XmlAttribute("index_picture")]
    public int index;

    [XmlAttribute("difficulty")]
    public int mode;

    [XmlAttribute("completed")]
    public bool completed;

    [XmlAttribute("rotation")]
    public bool rotation;

    [XmlAttribute("progress")]
    public float progress;

    /// <summary>
    /// Ignores completed, so in SaveGameInfoList.Merge an entry whose flag has changed still
    /// replaces the older one instead of being added beside it.
    /// </summary>
    public bool Matches(string alias, int pictureIndex, int difficulty, bool isRotation) =>
        packageAlias == alias && index == pictureIndex && mode == difficulty && rotation == isRotation;
}
