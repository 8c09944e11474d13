using Jigsaw.Game.Content;
using System.Globalization;
using System.Xml.Serialization;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The completion progress "progress.xml": for every picture ever completed, the highest mode completed in any
/// style and with rotation. It only grows until the picture is deleted. An unreadable file is moved aside and
/// the progress starts empty.
/// </summary>
[XmlRoot("GameProgressState")]
public sealed class GameProgressState
{
    [XmlArray("Packages")]
    [XmlArrayItem("Package")]
    public PackageProgress[] packages = Array.Empty<PackageProgress>();

    public static string path => URLManager.ProgressStoragePath;

    /// <summary>The file of this progress could not be read and stays as it is; this progress is never
    /// written over it.</summary>
    [XmlIgnore]
    public bool KeepsFileUntouched { get; private set; }

    /// <summary>The progress of the file; a missing or damaged (moved aside) file gives an empty progress written
    /// at once. A file that cannot be read gives an empty progress that is never written over it.</summary>
    public static GameProgressState Load()
    {
        var read = SaveXml.Read<GameProgressState>(SaveXml.Progress, path, "Completion progress");
        var loaded = read.Value;
        if (loaded == null)
        {
            loaded = new GameProgressState { KeepsFileUntouched = read.Outcome == SaveReadOutcome.Unreadable };
            loaded.Save();
            return loaded;
        }
        loaded.packages = Array.FindAll(loaded.packages ?? Array.Empty<PackageProgress>(), p => p != null);
        foreach (var package in loaded.packages)
            package.Sanitize();
        return loaded;
    }

    /// <summary>Writes the whole progress; a failure is logged and the previous file stays.</summary>
    public void Save()
    {
        GameRuntime.Log.Info("GameProgressState Save " + path);
        if (KeepsFileUntouched)
        {
            GameRuntime.Log.Warning($"The completion progress {path} is not written: it could not be read and is kept as it was");
            return;
        }
        try
        {
            SaveXml.Write(SaveXml.Progress, path, this);
        }
        catch (Exception e) when (SaveXml.IsWriteFailure(e))
        {
            GameRuntime.Log.Error($"The completion progress {path} could not be written", e);
        }
    }

    /// <summary>Records a completion: each value becomes the larger of itself and the mode (the rotation value
    /// only for a game with rotation).</summary>
    public void AddProgress(string alias, int index, int mode, bool rotation)
    {
        GameRuntime.Log.Info(string.Format(CultureInfo.InvariantCulture, "AddProgress: {0} {1} {2} {3}", alias, index, mode, rotation));
        var package = Find(alias);
        if (package == null)
        {
            GameRuntime.Log.Info("Add: " + alias);
            package = new PackageProgress(alias);
            packages = [.. packages, package];
        }
        GameRuntime.Log.Info(string.Format(CultureInfo.InvariantCulture, "AddProgress: {0} {1} {2} {3}", package.alias, index, mode, rotation));
        if (index < 0)
        {
            GameRuntime.Log.Warning("AddProgress: a negative picture index is not recorded");
            return;
        }
        var record = package.GetOrAdd(index);
        record.normalProgress = Math.Max(mode, record.normalProgress);
        if (rotation)
            record.rotationProgress = Math.Max(mode, record.rotationProgress);
        Save();
    }

    /// <summary>The record of a picture, or an empty record (not stored) when there is none.</summary>
    public PictureProgress GetProgress(string alias, int index) => Find(alias)?.Find(index) ?? new PictureProgress(index);

    public void RemoveProgress(string alias, int index)
    {
        var package = Find(alias);
        if (package == null)
            return;
        package.Remove(index);
        Save();
    }

    /// <summary>The rotation or normal values of a set's records in array order.</summary>
    public int[] CollectProgress(string alias, bool rotation) =>
        Find(alias)?.pictures.Select(p => rotation ? p.rotationProgress : p.normalProgress).ToArray() ?? Array.Empty<int>();

    private PackageProgress? Find(string alias) => Array.Find(packages, p => p.alias == alias);
}
