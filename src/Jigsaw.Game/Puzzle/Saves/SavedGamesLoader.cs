using Jigsaw.Game.Content;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The menus' view of the saved games: whether and how far a picture has been played, the pictures' started
/// and completed marks, the rebuild of an empty index from the save files, and the deletion of every trace of
/// a picture.
/// </summary>
public static class SavedGamesLoader
{
    public const string OwnPhotoSetAlias = "MyImages";

    private static List<SavedGameFile> _listSaveFiles = new();
    private static ISaveCatalogue catalogue = new ContentSaveCatalogue();

    static SavedGamesLoader()
    {
        GameRuntime.RegisterReset(() =>
        {
            _listSaveFiles = new List<SavedGameFile>();
            InfoAllCompletedGames = null;
            savedGamesTrackedToServer = false;
            catalogue = new ContentSaveCatalogue();
        });
    }

    /// <summary>The completion progress read by the last <see cref="Load"/>; the star panels read it.</summary>
    public static GameProgressState? InfoAllCompletedGames { get; private set; }

    /// <summary>Some unfinished saved game belongs to a picture the catalogue knows.</summary>
    public static bool savedGamesTrackedToServer { get; private set; }

    /// <summary>The picture catalogue the saves mark and consult.</summary>
    public static ISaveCatalogue Catalogue
    {
        get => catalogue;
        set => catalogue = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static List<SaveGameInfo> ListSaves => SaveGameInfoList.List;

    /// <summary>Reads the completion progress and the index and marks the pictures; an empty or lost index is
    /// rebuilt from the save files.</summary>
    public static void Load()
    {
        InfoAllCompletedGames = GameProgressState.Load();
        SaveGameInfoList.Load();
        var entries = SaveGameInfoList.List;
        if (SaveGameInfoList.RebuiltByLastLoad)
        {
            // The rebuild has marked the pictures.
        }
        else if (entries.Count > 0)
        {
            foreach (var entry in entries)
                setData(entry.packageAlias, entry.index, entry.mode, entry.rotation, entry.completed);
        }
        else
        {
            RebuildIndex();
        }
        if (entries.Exists(e => !e.completed && e.packageAlias != null && catalogue.Knows(e.packageAlias, e.index)))
            savedGamesTrackedToServer = true;
    }

    public static SaveGameInfo? Find(Picture picture, int mode, bool rotation) =>
        Find(picture.PictureSetAlias, picture.IndexInPictureSet, mode, rotation);

    public static SaveGameInfo? Find(string alias, int index, int mode, bool rotation) =>
        SaveGameInfoList.List.Find(e => e.Matches(alias, index, mode, rotation));

    /// <summary>Removes every saved game of a picture: its index entries, its files of every mode and style, and
    /// its completion record.</summary>
    public static void DeleteSaveFile(string alias, int index)
    {
        var entries = SaveGameInfoList.List;
        if (entries.RemoveAll(e => e.packageAlias == alias && e.index == index) > 0)
            SaveGameInfoList.Save();
        _listSaveFiles = SaveGameManager.LoadSavedGamesList();
        foreach (var file in _listSaveFiles)
        {
            if (file.packageCode == alias && file.image == index)
                SaveGameManager.Remove(file);
        }
        InfoAllCompletedGames = GameProgressState.Load();
        InfoAllCompletedGames.RemoveProgress(alias, index);
    }

    public static void Save(SavedGameFile file)
    {
        UpdateSave(file);
        SaveGameInfoList.Save();
    }

    /// <summary>The entry of the identity's game, its completed flag taken from the identity; added when missing.</summary>
    public static SaveGameInfo UpdateSave(SavedGameFile file)
    {
        var entry = Find(file.packageCode, file.image, file.difficulty, file.rotation);
        if (entry == null)
            return AddSave(file);
        entry.completed = file.completed;
        return entry;
    }

    public static SaveGameInfo UpdateCompletion(SavedGameFile file, float progress)
    {
        var entry = UpdateSave(file);
        entry.progress = progress;
        return entry;
    }

    public static SaveGameInfo AddSave(SavedGameFile file)
    {
        var entry = new SaveGameInfo
        {
            packageAlias = file.packageCode,
            index = file.image,
            mode = file.difficulty,
            rotation = file.rotation,
            completed = file.completed,
            progress = file.completed ? 1f : 0.5f,
        };
        SaveGameInfoList.List.Add(entry);
        return entry;
    }

    private static void setData(string? alias, int index, int mode, bool rotation, bool completed)
    {
        if (alias != null)
            catalogue.MarkPicture(alias, index, mode, rotation, completed);
    }

    /// <summary>Rebuilds the index from the save folder, newest file first, into the entries already there;
    /// files of pictures the catalogue does not know are skipped, except own photos.</summary>
    internal static void RebuildIndex()
    {
        GameRuntime.Log.Info("PARSING ALL SAVES");
        _listSaveFiles = SaveGameManager.LoadSavedGamesList();
        foreach (var file in _listSaveFiles)
        {
            setData(file.packageCode, file.image, file.difficulty, file.rotation, file.completed);
            if (catalogue.Knows(file.packageCode, file.image))
            {
                catalogue.ClearOldStatusAndRotation(file.packageCode, file.image);
                UpdateSave(file);
            }
            else if (file.packageCode == OwnPhotoSetAlias)
            {
                UpdateSave(file);
            }
        }
        SaveGameInfoList.Save();
    }
}
