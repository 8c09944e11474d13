using Jigsaw.Engine.Services;

namespace Jigsaw.StandIn;

/// <summary>
/// Finds the file of the content folder that answers a path under the served root. The folder mirrors the
/// server: "releases/&lt;version&gt;/&lt;catalogue&gt;", "content/pictures/&lt;alias&gt;/…", "backgrounds/…",
/// "banners/…". Four kinds of path fall back, so one sample folder serves every build of the game:
/// a release version without a folder of its own is served from "releases/current"; either edition's catalogue
/// name is served from whichever catalogue file the release folder holds; and a picture or cover asked for
/// under "6_default_android" is served from the set's own folder when the sub-folder lacks it; and a device's
/// support-sync folder "for_upload/&lt;id&gt;" that does not exist is served from "for_upload/any-device".
/// Every path part must be a plain name (no "..", no separators), and the file must lie inside the folder.
/// </summary>
public sealed class ContentResolver
{
    public const string CurrentRelease = "current";
    public const string AndroidFolder = "6_default_android";
    public const string UploadFolder = "for_upload";

    /// <summary>The support-sync folder that answers for every device without a folder of its own.</summary>
    public const string AnyDevice = "any-device";

    /// <summary>The catalogue file names of the two editions.</summary>
    public static readonly IReadOnlyList<string> CatalogueNames = ["vorrel.jigsaw.puzzles.android.json", "jigsaw.puzzles.json"];

    public ContentResolver(string folder)
    {
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    /// <summary>The file for a path relative to the root, or null when there is none or the path is refused.</summary>
    public string? Resolve(string relativePath)
    {
        string[] parts = relativePath.Split('/');
        if (parts.Length == 0 || !parts.All(SafePath.IsSafeComponent))
            return null;
        foreach (var candidate in Candidates(parts))
        {
            if (SafePath.TryJoin(Folder, out string path, candidate) && File.Exists(path))
                return path;
        }
        return null;
    }

    private static IEnumerable<string[]> Candidates(string[] parts)
    {
        var releases = new List<string[]> { parts };
        if (parts.Length >= 3 && parts[0] == "releases" && parts[1] != CurrentRelease)
            releases.Add([parts[0], CurrentRelease, .. parts[2..]]);
        foreach (var release in releases)
        {
            yield return release;
            if (release.Length == 3 && CatalogueNames.Contains(release[2]))
            {
                foreach (string other in CatalogueNames.Where(n => n != release[2]))
                    yield return [release[0], release[1], other];
            }
        }
        if (parts.Length >= 5 && parts[0] == "content" && parts[1] == "pictures" && parts[3] == AndroidFolder)
            yield return [.. parts[..3], .. parts[4..]];
        if (parts.Length >= 3 && parts[0] == UploadFolder && parts[1] != AnyDevice)
            yield return [UploadFolder, AnyDevice, .. parts[2..]];
    }
}
