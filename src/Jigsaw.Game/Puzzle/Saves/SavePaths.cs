namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// Where the saved games live in the persistent data folder: the "Saves" folder, the index "InfoSaves.xml" and
/// the completion progress "progress.xml". These are the same places the path scheme names (SavedGamesPath,
/// SavedGamesInfoPath, ProgressStoragePath); the saves read them here so they do not depend on its start-up.
/// </summary>
internal static class SavePaths
{
    public const string SavesFolderName = "Saves";
    public const string SaveExtension = ".save_v2";
    public const string IndexFileName = "InfoSaves.xml";
    public const string ProgressFileName = "progress.xml";

    public static string SavedGamesPath => Path.Combine(GameRuntime.Context.Paths.DataPath, SavesFolderName);

    public static string SavedGamesInfoPath => Path.Combine(GameRuntime.Context.Paths.DataPath, IndexFileName);

    public static string ProgressStoragePath => Path.Combine(GameRuntime.Context.Paths.DataPath, ProgressFileName);
}
