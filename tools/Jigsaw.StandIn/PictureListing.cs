using System.Text.Json;

namespace Jigsaw.StandIn;

/// <summary>
/// The picture-directory listing "content/pictures/list.json" as the content server publishes it: a JSON array
/// whose first entry is the server's pictures folder, named by its absolute path on the server, holding one
/// folder per picture set with its files and sub-folders (among them "6_default_android" where a set is served
/// from there), followed by a report entry. Built from the content folder when it holds no list.json of its own.
/// </summary>
public static class PictureListing
{
    /// <summary>The name the game looks for in the top-level entries.</summary>
    public const string ServerPicturesFolder = "/var/www/tormeld/dev/content/pictures/";

    public static byte[] Build(string picturesFolder)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            int folders = 0, files = 0;
            json.WriteStartArray();
            json.WriteStartObject();
            json.WriteString("type", "directory");
            json.WriteString("name", ServerPicturesFolder);
            json.WriteStartArray("contents");
            if (Directory.Exists(picturesFolder))
                WriteChildren(json, picturesFolder, ref folders, ref files);
            json.WriteEndArray();
            json.WriteEndObject();
            json.WriteStartObject();
            json.WriteString("type", "report");
            json.WriteNumber("directories", folders);
            json.WriteNumber("files", files);
            json.WriteEndObject();
            json.WriteEndArray();
        }
        return buffer.ToArray();
    }

    /// <summary>The newest modification time below the folder, as the listing's Last-Modified.</summary>
    public static DateTime LastModifiedUtc(string picturesFolder)
    {
        if (!Directory.Exists(picturesFolder))
            return DateTime.UnixEpoch;
        return Directory.EnumerateFileSystemEntries(picturesFolder, "*", SearchOption.AllDirectories)
            .Select(File.GetLastWriteTimeUtc)
            .DefaultIfEmpty(Directory.GetLastWriteTimeUtc(picturesFolder))
            .Max();
    }

    private static void WriteChildren(Utf8JsonWriter json, string folder, ref int folders, ref int files)
    {
        foreach (string sub in Directory.GetDirectories(folder).Order(StringComparer.Ordinal))
        {
            folders++;
            json.WriteStartObject();
            json.WriteString("type", "directory");
            json.WriteString("name", Path.GetFileName(sub));
            json.WriteStartArray("contents");
            WriteChildren(json, sub, ref folders, ref files);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        foreach (string file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
        {
            files++;
            json.WriteStartObject();
            json.WriteString("type", "file");
            json.WriteString("name", Path.GetFileName(file));
            json.WriteEndObject();
        }
    }
}
