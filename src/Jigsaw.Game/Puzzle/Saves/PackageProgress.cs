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

    /// <summary>The record of a picture, added when missing, by index and never by position: inside the range of
    /// the records it goes in index order, before the first larger index; beyond the last index the records
    /// in between are added empty. A file whose records are out of position (own photos 0, 1, 3) thus never
    /// gets a second record of an index it holds.</summary>
    internal PictureProgress GetOrAdd(int index)
    {
        if (Find(index) is { } found)
            return found;
        GameRuntime.Log.Info("Add: " + index);
        var records = new List<PictureProgress>(pictures);
        var record = new PictureProgress(index);
        int insertAt = records.FindIndex(p => p.index > index);
        if (insertAt >= 0)
        {
            records.Insert(insertAt, record);
        }
        else
        {
            int next = records.Count == 0 ? 0 : records.Max(p => p.index) + 1;
            for (int i = next; i < index; i++)
                records.Add(new PictureProgress(i));
            records.Add(record);
        }
        pictures = records.ToArray();
        return record;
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

    /// <summary>Empty entries (xsi:nil) of a damaged file become empty records of their position. Two records
    /// of one index (left by earlier builds, which padded from the array's length) become one holding the
    /// higher values of both, in the place of the first.</summary>
    internal void Sanitize()
    {
        pictures ??= Array.Empty<PictureProgress>();
        for (int i = 0; i < pictures.Length; i++)
            pictures[i] ??= new PictureProgress(i);
        var kept = new List<PictureProgress>(pictures.Length);
        foreach (var record in pictures)
        {
            var first = kept.Find(p => p.index == record.index);
            if (first == null)
            {
                kept.Add(record);
                continue;
            }
            first.normalProgress = Math.Max(first.normalProgress, record.normalProgress);
            first.rotationProgress = Math.Max(first.rotationProgress, record.rotationProgress);
        }
        if (kept.Count < pictures.Length)
        {
            GameRuntime.Log.Warning($"Completion progress of \"{alias}\": {pictures.Length - kept.Count} repeated records merged");
            pictures = kept.ToArray();
        }
    }
}
