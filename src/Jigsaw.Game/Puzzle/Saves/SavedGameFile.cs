using System.Globalization;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The identity of one save file, carried by its name: alias_index_mode, then "_completed", then "_rotation",
/// then ".save_v2", in the "Saves" folder.
/// </summary>
public sealed class SavedGameFile
{
    public const string SaveExtension = ".save_v2";
    public const int UnreadableNumber = 100;

    private const string CompletedSuffix = "_completed";
    private const string RotationSuffix = "_rotation";

    public string packageCode = string.Empty;
    public int image;
    public int difficulty;
    public bool rotation;
    public bool completed;

    /// <summary>Last write time (UTC); set only for identities read from the folder.</summary>
    public DateTime lastUpdated;

    /// <summary>The file this identity was read from; null for identities made from the game state.</summary>
    public string? filePath;

    public SavedGameFile()
    {
    }

    public SavedGameFile(string packageCode, int image, int difficulty, bool rotation, bool completed = false)
    {
        this.packageCode = packageCode;
        this.image = image;
        this.difficulty = difficulty;
        this.rotation = rotation;
        this.completed = completed;
    }

    /// <summary>The identity of the game the game state selects (the catalogue names the picture), not completed.</summary>
    public static SavedGameFile FromGameState()
    {
        var file = new SavedGameFile();
        file.Update();
        return file;
    }

    /// <summary>
    /// The identity a file name carries. The flags are its trailing "_rotation" and "_completed" parts only;
    /// of the rest the last field is the mode, the one before it the picture index and everything before those
    /// the alias (which may itself hold "_"). A missing or non-numeric index or mode reads as 100.
    /// </summary>
    public static SavedGameFile FromPath(string path, DateTime lastWriteUtc)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        var file = new SavedGameFile { lastUpdated = lastWriteUtc, filePath = path };
        if (name.EndsWith(RotationSuffix, StringComparison.Ordinal))
        {
            file.rotation = true;
            name = name[..^RotationSuffix.Length];
        }
        if (name.EndsWith(CompletedSuffix, StringComparison.Ordinal))
        {
            file.completed = true;
            name = name[..^CompletedSuffix.Length];
        }
        string[] fields = name.Split('_');
        if (fields.Length >= 3)
        {
            file.difficulty = ParseNumber(fields[^1]);
            file.image = ParseNumber(fields[^2]);
            file.packageCode = string.Join("_", fields, 0, fields.Length - 2);
        }
        else
        {
            file.packageCode = fields[0];
            file.image = fields.Length > 1 ? ParseNumber(fields[1]) : UnreadableNumber;
            file.difficulty = UnreadableNumber;
        }
        return file;
    }

    /// <summary>Takes the picture, mode and rotation style again from the game state and clears the completed flag.</summary>
    public void Update()
    {
        var (alias, index) = SavedGamesLoader.Catalogue.CurrentPicture();
        packageCode = alias;
        image = index;
        difficulty = GameState.Mode;
        rotation = GameState.GetRotation();
        completed = false;
    }

    public void Update(string alias, int index, int mode, bool isRotation)
    {
        packageCode = alias;
        image = index;
        difficulty = mode;
        rotation = isRotation;
    }

    public string GetFilename() =>
        string.Create(CultureInfo.InvariantCulture, $"{packageCode}_{image}_{difficulty}")
        + (completed ? CompletedSuffix : string.Empty)
        + (rotation ? RotationSuffix : string.Empty);

    /// <summary>The file's path in the "Saves" folder, or null (with a log line) when the alias is not one
    /// plain file-name component: such a game is played but never written.</summary>
    public string? GetPath()
    {
        if (filePath != null)
            return filePath;
        if (SafePath.IsSafeComponent(packageCode)
            && SafePath.TryJoin(URLManager.SavedGamesPath, out string path, GetFilename() + SavedGameFile.SaveExtension))
            return path;
        GameRuntime.Log.Error($"A saved game of the set alias \"{packageCode}\" cannot be named safely; it is not written");
        return null;
    }

    public bool IsSameGame(SavedGameFile other) =>
        packageCode == other.packageCode && image == other.image && difficulty == other.difficulty && rotation == other.rotation;

    /// <summary>The identity of the same picture and mode with other flags.</summary>
    public SavedGameFile With(bool isCompleted, bool isRotation) => new(packageCode, image, difficulty, isRotation, isCompleted);

    public override string ToString() => GetFilename();

    private static int ParseNumber(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : UnreadableNumber;
}
