using Jigsaw.Game.Content;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The saved-games index "InfoSaves.xml": one entry per saved game. Read on first use and by every
/// <see cref="Load"/>, written whole after every change. An unreadable file is moved aside and the index starts
/// empty, which makes the menus rebuild it from the save files.
/// </summary>
public static class SaveGameInfoList
{
    public const string XML_ROOT_ELEMENT = "ArrayOfInfoSaves";

    private static List<SaveGameInfo>? list;

    static SaveGameInfoList()
    {
        GameRuntime.RegisterReset(() => list = null);
    }

    public static string path => URLManager.SavedGamesInfoPath;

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
        var loaded = SaveXml.TryRead<List<SaveGameInfo>>(SaveXml.Index, path, "Saved-games index") ?? new List<SaveGameInfo>();
        loaded.RemoveAll(entry => entry == null);
        list = loaded;
    }

    /// <summary>Writes the whole index; a failure is logged and the previous file stays.</summary>
    public static void Save()
    {
        try
        {
            SaveXml.Write(SaveXml.Index, path, List);
        }
        catch (Exception e) when (SaveXml.IsWriteFailure(e))
        {
            GameRuntime.Log.Error($"The saved-games index {path} could not be written", e);
        }
    }
}
