using System.Globalization;

namespace Jigsaw.Game.Content;

/// <summary>
/// Copies of a damaged file kept beside it for an issue report, each under its own name with the time it was
/// found ("Content_v2.xml.20260115-120000-01.corrupt"), so a later damage never overwrites an earlier copy; only the
/// newest <see cref="Kept"/> stay.
/// </summary>
public static class DamagedCopies
{
    public const string Suffix = ".corrupt";
    public const int Kept = 3;

    /// <summary>The kept copies of the file at <paramref name="path"/>, newest first.</summary>
    public static string[] Of(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (folder == null || !Directory.Exists(folder))
            return Array.Empty<string>();
        return Directory.GetFiles(folder, Path.GetFileName(path) + ".*" + Suffix)
            .Where(copy => IsStamped(path, copy))
            .OrderByDescending(copy => copy, StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Moves the damaged file aside (or copies it, when the file stays in use) under a new stamped name,
    /// then drops the oldest copies beyond <see cref="Kept"/>. Failures are logged; false when nothing was kept.</summary>
    public static bool Keep(string path, bool move)
    {
        string copy = NewName(path);
        try
        {
            if (move)
                File.Move(path, copy);
            else
                File.Copy(path, copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error($"A copy of the damaged {path} could not be kept", e);
            return false;
        }
        GameRuntime.Log.Info($"The damaged {Path.GetFileName(path)} is kept as {Path.GetFileName(copy)}");
        foreach (string old in Of(path).Skip(Kept))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameRuntime.Log.Warning($"An old copy {old} could not be deleted: {e.Message}");
            }
        }
        return true;
    }

    /// <summary>The stamp, with a counter for damages within one second, sorts by time as text.</summary>
    private static string NewName(string path)
    {
        string stamp = GameRuntime.Context.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name;
        int n = 1;
        do
            name = $"{path}.{stamp}-{n++.ToString("D2", CultureInfo.InvariantCulture)}{Suffix}";
        while (File.Exists(name) || Directory.Exists(name));
        return name;
    }

    private static bool IsStamped(string path, string copy)
    {
        string stamp = Path.GetFileName(copy)[(Path.GetFileName(path).Length + 1)..^Suffix.Length];
        return stamp.Length >= 15 && char.IsAsciiDigit(stamp[0]);
    }
}
