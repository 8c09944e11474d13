namespace Jigsaw.Desktop;

/// <summary>
/// Checks, before the window opens, that the data and cache folders can be used: each must be a folder (not a
/// file, not below a file), must exist or be creatable, and must take a file. A folder that fails is named in one
/// line with the reason, and the game exits with code 1 instead of failing later in the middle of a frame.
/// </summary>
public static class FolderCheck
{
    private const string ProbeName = ".write-check";

    /// <summary>The line that refuses the first unusable folder, or null when both can be used.</summary>
    public static string? Refusal(string dataFolder, string cacheFolder)
    {
        if (Problem(dataFolder) is { } data)
            return $"The data folder {dataFolder} cannot be used: {data}.";
        if (Problem(cacheFolder) is { } cache)
            return $"The cache folder {cacheFolder} cannot be used: {cache}.";
        return null;
    }

    /// <summary>Why the folder cannot be used; null when it can (it then exists).</summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder))
            return "it is a file, not a folder";
        for (string? above = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
                return $"{above} is a file, so no folder can be made below it";
            if (Directory.Exists(above))
                break;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"it cannot be created ({e.Message})";
        }
        string probe = Path.Combine(folder, ProbeName);
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"no file can be written in it ({e.Message})";
        }
    }
}
