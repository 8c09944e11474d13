using Jigsaw.Game.Content;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// Keeps the state of the game being played: names its file, loads it when the game scene starts, resets it
/// for a new game and writes it after every move.
///
/// A save writes the new state first, then the index, and only then deletes the other file of the game (the
/// plain one once the game is completed, the completed one once it is played again): a crash at any moment
/// leaves a whole state of the game on disk. Write failures are logged and never stop the game.
/// </summary>
public static class SaveGameManager
{
    public const string saveFileNamePattern = "*" + SavedGameFile.SaveExtension;

    private static PuzzleState? state;
    private static List<SavedGameFile> saves = new();
    private static bool initialized;
    private static SavedGameFile? savedgame;
    private static string? currentPath;

    static SaveGameManager()
    {
        GameRuntime.RegisterReset(() =>
        {
            state = null;
            saves = new List<SavedGameFile>();
            initialized = false;
            savedgame = null;
            currentPath = null;
            OnGameProgressUpdated = null;
        });
    }

    /// <summary>Raised with the state's progress after every update-and-save.</summary>
    public static event Action<float>? OnGameProgressUpdated;

    public static SavedGameFile? SavedGame => savedgame;

    /// <summary>The state of the current game; none before the first <see cref="GetState"/>.</summary>
    public static PuzzleState? State => state;

    /// <summary>The last listing of the save folder, newest first.</summary>
    public static IReadOnlyList<SavedGameFile> Saves => saves;

    /// <summary>
    /// Loads the not-completed file of the current picture, mode and rotation style, adapted to the current
    /// board, or a new empty state written at once. A completed game is therefore never resumed.
    /// </summary>
    public static PuzzleState GetState()
    {
        SaveXml.Warm();
        currentPath = CurrentGame().GetPath();
        state = currentPath != null ? PuzzleState.Load(currentPath) : NewUnsavedState();
        return state;
    }

    /// <summary>Writes the current state and its index entry.</summary>
    public static void Save() => Write(updateProgress: false);

    /// <summary>After a move: refreshes the state from the pieces, writes it and the index (progress included,
    /// in one write) and raises <see cref="OnGameProgressUpdated"/>.</summary>
    public static void UpdateAndSave()
    {
        if (state == null)
            return;
        state.Update();
        Write(updateProgress: true);
        OnGameProgressUpdated?.Invoke(state.GetProgress());
    }

    /// <summary>Starts the current picture and mode anew in one rotation style: a new empty state replaces its
    /// plain file, its completed file goes, and the new state is loaded.</summary>
    public static PuzzleState Reset(bool isRotation)
    {
        StartAnew(CurrentGame(), isRotation);
        return GetState();
    }

    /// <summary>Starts the current picture and mode anew in both rotation styles.</summary>
    public static PuzzleState Reset()
    {
        var game = CurrentGame();
        StartAnew(game, isRotation: false);
        StartAnew(game, isRotation: true);
        return GetState();
    }

    /// <summary>Deletes the file of an identity; a missing file is no error.</summary>
    public static void Remove(SavedGameFile file)
    {
        if (file.GetPath() is { } path)
            SaveXml.Delete(path);
    }

    /// <summary>The index has an entry of this picture in any mode or style.</summary>
    public static bool isAnySavedGameExixtsInPicture(Picture picture) =>
        isAnySavedGameExixtsInPicture(picture.PictureSetAlias, picture.IndexInPictureSet);

    public static bool isAnySavedGameExixtsInPicture(string alias, int index) =>
        SaveGameInfoList.List.Exists(e => e.packageAlias == alias && e.index == index);

    /// <summary>Lists the save files, newest first.</summary>
    public static List<SavedGameFile> LoadSavedGamesList()
    {
        // Its temp files too are the queue's until the queue is done.
        SaveQueue.Flush();
        Initialize();
        var found = new List<SavedGameFile>();
        try
        {
            foreach (string file in Directory.EnumerateFiles(URLManager.SavedGamesPath, saveFileNamePattern))
                found.Add(SavedGameFile.FromPath(file, File.GetLastWriteTimeUtc(file)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error($"The save folder {URLManager.SavedGamesPath} cannot be listed", e);
        }
        found.Sort((a, b) => b.lastUpdated.CompareTo(a.lastUpdated));
        saves = found;
        return found;
    }

    private static void Write(bool updateProgress)
    {
        if (state == null)
            return;
        var game = savedgame ??= SavedGameFile.FromGameState();
        game.completed = state.completed;
        game.rotation = state.rotation;
        currentPath = game.GetPath();
        if (currentPath == null)
            return;
        // Its earlier file could not be read and was logged then; it is kept as it was, whatever is played.
        if (state.KeepsFileUntouched)
            return;
        // Serialised here, in this frame; the files are written by the save queue, in this order.
        string path = currentPath;
        byte[] bytes = SaveXml.Serialize(SaveXml.State, state);
        if (updateProgress)
            SavedGamesLoader.UpdateCompletion(game, state.GetProgress());
        else
            SavedGamesLoader.UpdateSave(game);
        byte[]? index = SaveGameInfoList.Serialized();
        string? other = game.With(!game.completed, game.rotation).GetPath();
        SaveQueue.Run(() => WriteFiles(path, bytes, index, other));
        Statistics.SavePlayTime();
    }

    /// <summary>The state, then the index, then the game's other file: a state that cannot be written leaves the
    /// index and the other file as they were.</summary>
    private static void WriteFiles(string path, byte[] state, byte[]? index, string? other)
    {
        try
        {
            SaveXml.WriteBytes(path, state);
        }
        catch (Exception e) when (SaveXml.IsWriteFailure(e))
        {
            SaveQueue.Report($"The saved game {path} could not be written; the previous save stays", e);
            return;
        }
        SaveGameInfoList.WriteSerialized(index);
        if (other != null)
            SaveXml.Delete(other);
    }

    /// <summary>The new state is written over the old plain file before the completed one goes, so a crash in
    /// between leaves the old game or the new one, never neither.</summary>
    private static void StartAnew(SavedGameFile game, bool isRotation)
    {
        if (game.With(isCompleted: false, isRotation).GetPath() is { } plain && !PuzzleState.WriteNew(plain, isRotation))
            SaveXml.Delete(plain);
        Remove(game.With(isCompleted: true, isRotation));
    }

    /// <summary>The identity of the game the game state selects, made once and refreshed on every call.</summary>
    private static SavedGameFile CurrentGame()
    {
        if (savedgame == null)
            savedgame = SavedGameFile.FromGameState();
        else
            savedgame.Update();
        return savedgame;
    }

    private static void Initialize()
    {
        if (initialized)
            return;
        try
        {
            Directory.CreateDirectory(URLManager.SavedGamesPath);
            initialized = true;
            // Temp files of writes a crash cut short: the files they were to replace are whole.
            foreach (string temp in Directory.EnumerateFiles(URLManager.SavedGamesPath, saveFileNamePattern + ".*" + Jigsaw.Engine.Services.AtomicFile.TempSuffix))
                SaveXml.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error($"The save folder {URLManager.SavedGamesPath} cannot be created", e);
        }
    }

    private static PuzzleState NewUnsavedState() => PuzzleState.New(GameState.GetRotation());
}
