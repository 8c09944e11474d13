/*
 * Merges the server's listing of picture set folders into the directory table of the current
 * catalogue root. The text overload parses and hands the root element to the other overload, which
 * the catalogue fetch calls directly with a document it has already read. From there, each
 * top-level entry whose name holds the marker goes to the folder merge, which adds its sets and
 * then removes stored names that it did not see. Failures are logged here and not thrown, so a
 * caller cannot tell from the call whether the merge was complete.
 */
using System.Text.Json;

namespace Jigsaw.Game.Content;

/// <summary>The server's picture-directory listing "list.json".</summary>
public static partial class ContentStoreParser
{
    /// <summary>The top-level entries whose name holds this text describe the server's pictures folder.</summary>
    public const string PicturesFolderMarker = "/var/www/tormeld/dev/content/pictures/";

    /// <summary>Merges the listing into the current root's directory table. Never throws: a broken listing is
    /// logged; a broken folder entry is skipped and its stored version kept.</summary>
    public static void ParsePackageContentDirectoryList(string? text)
    {
        if (text == null)
            return;
        // The elements are readable only until the document is disposed, so the whole merge runs
        // inside this scope.
        using var document = ReadDocument(text, "Picture listing");
        if (document != null)
            ParsePackageContentDirectoryList(document.RootElement);
    }

    /// <summary>As <see cref="ParsePackageContentDirectoryList(string?)"/>, for a listing the caller has read already.</summary>
    internal static void ParsePackageContentDirectoryList(JsonElement root)
    {
        var content = Content.Instance;
        try
        {
            if (root.ValueKind != JsonValueKind.Array)
            {
                Log.Error("Picture listing: the document is not an array");
                return;
            }
            foreach (var entry in root.EnumerateArray())
            {
                // The raw JSON text is searched, so a name that is not a string simply fails to
                // match, where reading it as a string would throw.
                if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("name", out var name)
                    && name.GetRawText().Contains(PicturesFolderMarker, StringComparison.Ordinal))
                {
                    MergePicturesFolder(entry, content);
                }
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("Picture listing: merge ended early", e);
        }
    }

    private static void MergePicturesFolder(JsonElement folder, Content content)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (CatalogueJson.Array(folder, "contents") is { } contents)
        {
            foreach (var element in contents.EnumerateArray())
            {
                // A name counts as seen before its entry is read, which is what protects a broken
                // entry's stored version from the removal below. With A, B and C stored and a
                // listing of A and a broken B, A is merged, B stays as it was and C is removed.
                string? name = element.ValueKind == JsonValueKind.Object ? CatalogueJson.Text(element, "name") : null;
                if (name == null || !seen.Add(name))
                {
                    Log.Error("Picture listing: a set folder without a name, or a repeated one; skipped");
                    continue;
                }
                try
                {
                    // Any exception other than the format one leaves this method before the
                    // removal, so nothing is dropped, while sets already merged stay merged.
                    content.AddPackagesDirectoryContentToInstance(new PackagesListContent(element));
                }
                catch (CatalogueFormatException e)
                {
                    Log.Error($"Picture listing: set folder \"{CatalogueJson.Shorten(name)}\" skipped: {e.Message}");
                }
            }
        }
        // Works on a copy of the keys, because the loop removes from the table.
        foreach (string stored in content.PackagesDirectoriesContent.Keys.ToArray())
        {
            if (!seen.Contains(stored))
                content.PackagesDirectoriesContent.Remove(stored);
        }
    }
}
