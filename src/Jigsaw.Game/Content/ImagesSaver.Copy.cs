using System.Collections;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;

namespace Jigsaw.Game.Content;

/// <summary>
/// The copy of the shipped files. Each file is read through the web client (the streaming folder may lie inside
/// a package, so it is read as an address, not opened as a file) and waited for before the next starts; a file
/// already in the data folder is left as it is and costs no frame. A source that cannot be read, or reads
/// empty, writes nothing: an empty or partial file would count as present for ever and never be copied again.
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
        foreach (var set in precompiledContent.PictureSets.Values.ToArray())
        {
            yield return CopySet(set);
            set.Status = PictureSetStatus.AVAILABLE;
            Guarded($"registering set \"{set.Alias}\"", () => Content.AddPrepackagedPictureSet(set));
        }
        foreach (var background in precompiledContent.GameBackgrounds.Values.ToArray())
        {
            yield return CopyBackground(background);
            Guarded($"registering background \"{background.Name}\"", () => Content.AddBackground(background));
        }
        foreach (var section in precompiledContent.StoreSections.Values.ToArray())
            Guarded($"registering section \"{section.SectionID}\"", () => Content.AddSection(section));
        Context.Log.Info("Start-up: shipped files " + LastReport);
        yield return StartRoutine();
    }

    /// <summary>For every picture in slot order: its cover, then its image.</summary>
    private IEnumerator CopySet(PictureSet set)
    {
        foreach (var picture in set.Pictures.ToArray())
        {
            if (picture == null)
                continue;
            yield return CopyFile(PathOf(() => URLManager.GetPrepackagedPicturePath(picture, true, false)),
                PathOf(() => URLManager.GetPrepackagedPicturePath(picture, true, true)));
            yield return CopyFile(PathOf(() => URLManager.GetPrepackagedPicturePath(picture, false, false)),
                PathOf(() => URLManager.GetPrepackagedPicturePath(picture, false, true)));
        }
    }

    /// <summary>The background's cover, then its image.</summary>
    private IEnumerator CopyBackground(Background background)
    {
        yield return CopyFile(PathOf(() => URLManager.GetPrepackagedBackgroundPath(background, true, false)),
            PathOf(() => URLManager.GetPrepackagedBackgroundPath(background, true, true)));
        yield return CopyFile(PathOf(() => URLManager.GetPrepackagedBackgroundPath(background, false, false)),
            PathOf(() => URLManager.GetPrepackagedBackgroundPath(background, false, true)));
    }

    /// <summary>One file, when the target is missing. Either path is none when the catalogue's names were
    /// refused (logged by the path builder); that file is skipped.</summary>
    private IEnumerator CopyFile(string? source, string? target)
    {
        if (source == null || target == null)
        {
            Failed(source ?? target ?? "(refused path)", null);
            yield break;
        }
        if (File.Exists(target))
        {
            LastReport.AlreadyPresent++;
            ShowCopyProgress();
            yield break;
        }
        WebTransfer? transfer = null;
        try
        {
            if (Path.GetDirectoryName(target) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            transfer = Context.Web.Get(new Uri(Path.GetFullPath(source)).AbsoluteUri);
        }
        catch (Exception e)
        {
            Failed(source, $"{e.GetType().Name}: {e.Message}");
        }
        if (transfer == null)
            yield break;
        yield return transfer;
        WriteCopy(transfer, source, target);
    }

    private void WriteCopy(WebTransfer transfer, string source, string target)
    {
        if (!transfer.Succeeded)
        {
            Failed(source, transfer.Error);
            return;
        }
        byte[] bytes = transfer.Bytes ?? System.Array.Empty<byte>();
        if (bytes.Length == 0)
        {
            Failed(source, "the file is empty");
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(target, bytes);
            LastReport.Copied++;
            ShowCopyProgress();
        }
        catch (Exception e)
        {
            Failed(source, $"writing {target}: {e.GetType().Name}: {e.Message}");
        }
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
