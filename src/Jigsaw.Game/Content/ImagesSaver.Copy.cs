using System.Collections;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;

namespace Jigsaw.Game.Content;

/// <summary>
/// The copy of the shipped files. Each file is read through the web client (the streaming folder may lie inside
/// a package, so it is read as an address, not opened as a file); every missing file is asked for at once and
/// written on a worker, so the frames only wait and the copy takes about as long as its slowest file, not a
/// frame or more a file. A file already in the data folder is left as it is. A source that cannot be read, or
/// reads empty, writes nothing: an empty or partial file would count as present for ever and never be copied
/// again. The sets and backgrounds are registered once every copy has ended, in catalogue order.
/// </summary>
public sealed partial class ImagesSaver
{
    private int _copyTotal;

    /// <summary>Copies every shipped set and background and registers them, with the store sections, in the
    /// current catalogue; then the start routine.</summary>
    private IEnumerator CopyPass()
    {
        EnsureCatalogue();
        _copyTotal = CountShippedFiles();
        var sets = precompiledContent.PictureSets.Values.ToArray();
        var backgrounds = precompiledContent.GameBackgrounds.Values.ToArray();
        var copies = new List<ShippedCopy>();
        foreach (var set in sets)
            StartSetCopies(copies, set);
        foreach (var background in backgrounds)
            StartBackgroundCopies(copies, background);
        yield return WaitForCopies(copies);
        foreach (var set in sets)
        {
            set.Status = PictureSetStatus.AVAILABLE;
            Guarded($"registering set \"{set.Alias}\"", () => Content.AddPrepackagedPictureSet(set));
        }
        foreach (var background in backgrounds)
            Guarded($"registering background \"{background.Name}\"", () => Content.AddBackground(background));
        foreach (var section in precompiledContent.StoreSections.Values.ToArray())
            Guarded($"registering section \"{section.SectionID}\"", () => Content.AddSection(section));
        Context.Log.Info("Start-up: shipped files " + LastReport);
        yield return StartRoutine();
    }

    /// <summary>One set's copies, for a set found incomplete later.</summary>
    private IEnumerator CopySet(PictureSet set)
    {
        var copies = new List<ShippedCopy>();
        StartSetCopies(copies, set);
        return WaitForCopies(copies);
    }

    private IEnumerator CopyBackground(Background background)
    {
        var copies = new List<ShippedCopy>();
        StartBackgroundCopies(copies, background);
        return WaitForCopies(copies);
    }

    /// <summary>For every picture in slot order: its cover, then its image.</summary>
    private void StartSetCopies(List<ShippedCopy> copies, PictureSet set)
    {
        foreach (var picture in set.Pictures.ToArray())
        {
            if (picture == null)
                continue;
            StartCopy(copies, PathOf(() => URLManager.GetPrepackagedPicturePath(picture, true, false)),
                PathOf(() => URLManager.GetPrepackagedPicturePath(picture, true, true)));
            StartCopy(copies, PathOf(() => URLManager.GetPrepackagedPicturePath(picture, false, false)),
                PathOf(() => URLManager.GetPrepackagedPicturePath(picture, false, true)));
        }
    }

    /// <summary>The background's cover, then its image.</summary>
    private void StartBackgroundCopies(List<ShippedCopy> copies, Background background)
    {
        StartCopy(copies, PathOf(() => URLManager.GetPrepackagedBackgroundPath(background, true, false)),
            PathOf(() => URLManager.GetPrepackagedBackgroundPath(background, true, true)));
        StartCopy(copies, PathOf(() => URLManager.GetPrepackagedBackgroundPath(background, false, false)),
            PathOf(() => URLManager.GetPrepackagedBackgroundPath(background, false, true)));
    }

    /// <summary>Waits a frame at a time until every copy has ended.</summary>
    private IEnumerator WaitForCopies(List<ShippedCopy> copies)
    {
        while (copies.Count > 0)
        {
            copies.RemoveAll(AdvanceCopy);
            if (copies.Count > 0)
                yield return null;
        }
    }

    /// <summary>A file being copied: first its read, then its write on a worker.</summary>
    private sealed class ShippedCopy(string source, string target, WebTransfer transfer)
    {
        public string Source { get; } = source;

        public string Target { get; } = target;

        public WebTransfer Transfer { get; } = transfer;

        public Task? Write { get; set; }
    }

    /// <summary>Asks for one file when the target is missing. Either path is none when the catalogue's names were
    /// refused (logged by the path builder); that file is skipped.</summary>
    private void StartCopy(List<ShippedCopy> copies, string? source, string? target)
    {
        if (source == null || target == null)
        {
            Failed(source ?? target ?? "(refused path)", null);
            return;
        }
        if (File.Exists(target))
        {
            LastReport.AlreadyPresent++;
            ShowCopyProgress();
            return;
        }
        try
        {
            if (Path.GetDirectoryName(target) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            copies.Add(new ShippedCopy(source, target, Context.Web.Get(new Uri(Path.GetFullPath(source)).AbsoluteUri)));
        }
        catch (Exception e)
        {
            Failed(source, $"{e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Moves one copy on; true once it has ended, well or not (then counted and reported).</summary>
    private bool AdvanceCopy(ShippedCopy copy)
    {
        if (copy.Write == null)
        {
            if (!copy.Transfer.IsDone)
                return false;
            var transfer = copy.Transfer;
            if (!transfer.Succeeded)
            {
                Failed(copy.Source, transfer.Error);
                return true;
            }
            byte[] bytes = transfer.Bytes ?? System.Array.Empty<byte>();
            if (bytes.Length == 0)
            {
                Failed(copy.Source, "the file is empty");
                return true;
            }
            string target = copy.Target;
            copy.Write = Task.Run(() => AtomicFile.WriteAllBytes(target, bytes));
            return false;
        }
        if (!copy.Write.IsCompleted)
            return false;
        if (copy.Write.Exception?.InnerException is { } e)
        {
            Failed(copy.Source, $"writing {copy.Target}: {e.GetType().Name}: {e.Message}");
            return true;
        }
        LastReport.Copied++;
        ShowCopyProgress();
        return true;
    }

    private void Failed(string source, string? why)
    {
        if (why != null)
            Context.Log.Error($"Start-up: shipped file {source} not copied ({why}); nothing written");
        LastReport.Failed.Add(source);
        ShowCopyProgress();
    }

    private void ShowCopyProgress()
    {
        if (_copyTotal > 0)
            ShowProgress(CopyShareOfProgress * Math.Min(1f, LastReport.Handled / (float)_copyTotal));
    }

    private int CountShippedFiles() =>
        2 * precompiledContent.PictureSets.Values.Sum(set => set.Pictures.Count(p => p != null))
        + 2 * precompiledContent.GameBackgrounds.Count;

    /// <summary>A path, or none when building it failed (an unsafe name is logged by the builder).</summary>
    private string? PathOf(Func<string> build)
    {
        try
        {
            return build();
        }
        catch (UnsafePathException)
        {
            return null;
        }
        catch (Exception e)
        {
            Context.Log.Error("Start-up: a shipped file's path could not be built", e);
            return null;
        }
    }

    /// <summary>The copy registers into the current catalogue; a content loader that failed may have left none.</summary>
    private void EnsureCatalogue()
    {
        Guarded("reading the catalogue", () => _ = Content.Instance);
        if (Content.Current == null)
            Content.Instance = new Content();
    }
}
