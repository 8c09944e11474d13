using Jigsaw.Game.Content;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The saved-games index "InfoSaves.xml": one entry per saved game. Read on first use and by every
/// <see cref="Load"/>, written whole after every change.
///
/// The index only repeats what the save files say, so whenever its file is lost (missing, or damaged and moved
/// aside) it is rebuilt from the save files at once, merged with what is already in memory: a game saved
/// before the menus first read the index does not hide the others. A file that cannot be read at all (a disk
/// or access error) is left untouched and never written over; it is read again at the next load or save, and
/// the entries made meanwhile are merged into it.
/// </summary>
public static class SaveGameInfoList
{
    public const string XML_ROOT_ELEMENT = "ArrayOfInfoSaves";

    private static List<SaveGameInfo>? list;
    private static bool fileUnreadable;

    static SaveGameInfoList()
    {
        GameRuntime.RegisterReset(() =>
        {
            list = null;
            fileUnreadable = false;
            RebuiltByLastLoad = false;
        });
    }

    public static string path => URLManager.SavedGamesInfoPath;

    /// <summary>The last <see cref="Load"/> found the file lost and rebuilt the index from the save files
    /// (which marks the pictures as it goes).</summary>
    internal static bool RebuiltByLastLoad { get; private set; }

    public static List<SaveGameInfo> List
    {
        get
        {
            if (list == null)
                Load();
            return list!;
        }
    }

    public static void Load()
    {
        var read = SaveXml.Read<List<SaveGameInfo>>(SaveXml.Index, path, "Saved-games index");
        var entries = read.Value ?? new List<SaveGameInfo>();
        entries.RemoveAll(entry => entry == null);
        // Entries made while the file could not be read are newer than the file's.
        if (fileUnreadable && list != null)
            Merge(entries, list);
        list = entries;
        fileUnreadable = read.Outcome == SaveReadOutcome.Unreadable;
        RebuiltByLastLoad = read.Outcome is SaveReadOutcome.Missing or SaveReadOutcome.SetAside;
        if (RebuiltByLastLoad)
            SavedGamesLoader.RebuildIndex();
    }

    /// <summary>Writes the whole index; a failure is logged and the previous file stays. While the file cannot
    /// be read it is not written over.</summary>
    public static void Save()
    {
        SaveQueue.Flush();
        WriteSerialized(Serialized());
    }

    /// <summary>The bytes of the whole index as it is now, or null when it must not be written (see
    /// <see cref="Save"/>).</summary>
    internal static byte[]? Serialized()
    {
        if (fileUnreadable)
        {
            Load();
            if (fileUnreadable)
            {
                GameRuntime.Log.Warning($"The saved-games index {path} is not written: it could not be read and is kept as it was");
                return null;
            }
        }
        return SaveXml.Serialize(SaveXml.Index, List);
    }

    /// <summary>Writes what <see cref="Serialized"/> gave (nothing for null); a failure is logged and the previous
    /// file stays. It may run as a queued job.</summary>
    internal static void WriteSerialized(byte[]? bytes)
    {
        if (bytes == null)
            return;
        try
        {
            SaveXml.WriteBytes(path, bytes);
        }
        catch (Exception e) when (SaveXml.IsWriteFailure(e))
        {
            SaveQueue.Report($"The saved-games index {path} could not be written", e);
        }
    }

    /// <summary>Puts each newer entry in place of the entry of the same game, or adds it.</summary>
    private static void Merge(List<SaveGameInfo> into, List<SaveGameInfo> newer)
    {
        foreach (var entry in newer)
        {
            int at = into.FindIndex(e => e.Matches(entry.packageAlias!, entry.index, entry.mode, entry.rotation));
            if (at >= 0)
                into[at] = entry;
            else
                into.Add(entry);
        }
    }
}
