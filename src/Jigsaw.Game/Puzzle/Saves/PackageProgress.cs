using System.Xml.Serialization;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The completion records of one picture set. The record of picture i sits at position i (gaps hold empty
/// records carrying their position as index), and stays there when another record is removed.
/// </summary>
public sealed class PackageProgress
{
    [XmlAttribute("id")]
    public string? alias;

    [XmlArray("Pictures")]
    [XmlArrayItem("Element")]
    public PictureProgress[] pictures = Array.Empty<PictureProgress>();

    public PackageProgress()
    {
    }

    public PackageProgress(string alias)
    {
        this.alias = alias;
    }

    /// <summary>The record of a picture: the one at its position when it carries that index, else the first
    /// one carrying it (own photos, and files written while removals still closed up the array).</summary>
    public PictureProgress? Find(int index)
    {
        if (index >= 0 && index < pictures.Length && pictures[index].index == index)
            return pictures[index];
        return Array.Find(pictures, p => p.index == index);
    }

    /// <summary>The record of a picture, added when missing: beyond the end the array grows to reach it, with
    /// empty records in the gap; inside the array it goes in index order, before the first larger index.</summary>
    internal PictureProgress GetOrAdd(int index)
    {
        if (Find(index) is { } found)
            return found;
        GameRuntime.Log.Info("Add: " + index);
        var records = new List<PictureProgress>(pictures);
        int insertAt = records.FindIndex(p => p.index > index);
        if (insertAt >= 0)
        {
            var record = new PictureProgress(index);
            records.Insert(insertAt, record);
            pictures = records.ToArray();
            return record;
        }
        for (int i = records.Count; i <= index; i++)
            records.Add(new PictureProgress(i));
        pictures = records.ToArray();
        return pictures[index];
    }

    /// <summary>Empties the record of a picture in place, so the records behind it keep their positions; empty
    /// records at the end are dropped.</summary>
    internal void Remove(int index)
    {
        int at = Array.FindIndex(pictures, p => p.index == index);
        if (at < 0)
            return;
        pictures[at] = new PictureProgress(index);
        int length = pictures.Length;
        while (length > 0 && pictures[length - 1].IsEmpty)
            length--;
        if (length < pictures.Length)
            Array.Resize(ref pictures, length);
    }

    /// <summary>Empty entries (xsi:nil) of a damaged file become empty records of their position.</summary>
    internal void Sanitize()
    {
        pictures ??= Array.Empty<PictureProgress>();
        for (int i = 0; i < pictures.Length; i++)
            pictures[i] ??= new PictureProgress(i);
    }
}
