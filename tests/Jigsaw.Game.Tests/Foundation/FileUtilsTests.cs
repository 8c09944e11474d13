/*
 * Exercises path joining, file queries, copying and deleting in FileUtils on real files in a run's
 * temporary folders. CombinePath only joins, while TryCombineOutside also refuses parts that could
 * leave its root. Deletes are limited to the data and cache folders, so tests of a refusal put
 * their victims under the run's root, which contains both but belongs to neither. Refusals are
 * logged rather than thrown, which is why those tests read the log as well as the disk.
 */
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Tests.Foundation;

public sealed class FileUtilsTests : IDisposable
{
    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("a/b/c", "a", "b", "c")]
    [InlineData("a/b", "a/", "b")]
    [InlineData("/b", "a", "/b")]
    [InlineData("a", "a", "")]
    [InlineData("a/c", "a", "", "c")]
    [InlineData("b", "", "b")]
    [InlineData("https://h.example/prod/releases/2.4.0/x.json", "https://h.example/prod/", "releases/2.4.0", "x.json")]
    [InlineData("/wood/oak.jpg", "https://h.example/", "/wood", "oak.jpg")]
    public void CombinePath_joins_with_one_slash_skips_empty_parts_and_restarts_at_a_rooted_part(string expected, string first, params string[] parts)
    {
        Assert.Equal(expected, FileUtils.CombinePath(first, parts));
    }

    [Fact]
    public void CombinePath_of_a_missing_part_is_an_argument_error()
    {
        // The null is an element of the parts array, not the array itself, so this covers one
        // missing part among valid ones.
        Assert.Throws<ArgumentNullException>(() => FileUtils.CombinePath("a", "b", null!));
    }

    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("/etc")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("C:")]
    [InlineData("C:evil")]
    [InlineData("..\\..\\x")]
    [InlineData("x\0y")]
    [InlineData("   ")]
    [InlineData("%2e%2e")]
    [InlineData("%2E%2E")]
    [InlineData("a%2fb")]
    [InlineData("%252e%252e")]
    [InlineData("%5c..")]
    public void The_guarded_join_refuses_every_escape_and_logs_it(string part)
    {
        // Encoded forms are refused along with plain ones. "%252e%252e" becomes "%2e%2e" after one
        // decoding and ".." only after a second, so a check that decodes once would not see the
        // dots. Backslashes and drive prefixes must be refused on every platform, including those
        // where they are legal in file names.
        Assert.False(FileUtils.TryCombineOutside(_run.Paths.DataPath, "picture set", out string path, "Textures", part));
        // A refusal yields an empty path, so a caller that ignores the result does not receive the
        // rejected location.
        Assert.Equal(string.Empty, path);
        Assert.True(_run.Log.Contains("Refused the path of picture set"));
    }

    [Fact]
    public void The_guarded_join_accepts_plain_names_under_its_root()
    {
        Assert.True(FileUtils.TryCombineOutside(_run.Paths.DataPath, "picture", out string path, "Animals", "Animals_1.jpg"));
        Assert.Equal(Path.Combine(_run.Paths.DataPath, "Animals", "Animals_1.jpg"), path);
    }

    [Fact]
    public void File_size_reads_through_a_file_url_and_is_zero_for_a_missing_file()
    {
        string file = Path.Combine(_run.Paths.DataPath, "f.bin");
        File.WriteAllBytes(file, new byte[1234]);
        Assert.Equal(1234, FileUtils.GetLocalFileSize("file://" + file));
        Assert.Equal(0, FileUtils.GetLocalFileSize(file + ".missing"));
    }

    /// <summary>
    /// The search is for "http:" or "https:" as a case-sensitive substring: no slashes are needed
    /// after the colon, text may come before it, and "HTTPS:" in capitals does not match.
    /// </summary>
    [Theory]
    [InlineData("https://host/x", true)]
    [InlineData("see https: in the middle", true)]
    [InlineData("http:x", true)]
    [InlineData("file:///tmp/x", false)]
    [InlineData("HTTPS://HOST", false)]
    public void IsURL_looks_for_http_or_https_anywhere(string text, bool expected) => Assert.Equal(expected, FileUtils.IsURL(text));

    [Fact]
    public void ClearFolder_empties_the_tree_but_keeps_the_folder_and_lists_every_file_once()
    {
        string folder = Path.Combine(_run.Paths.DataPath, "Textures");
        Directory.CreateDirectory(Path.Combine(folder, "A", "B"));
        File.WriteAllText(Path.Combine(folder, "top.txt"), "1");
        File.WriteAllText(Path.Combine(folder, "A", "B", "deep.txt"), "2");
        // Two files lie at different depths and two folders between them, so a count of 2 shows
        // that the listing descends and leaves folders out.
        Assert.Equal(2, FileUtils.GetAllFilesInDirectory(folder).Length);
        FileUtils.ClearFolder(folder);
        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void ClearFolder_unlinks_a_linked_sub_folder_without_emptying_its_target()
    {
        // This folder is outside the data and cache folders and reachable only through the link
        // made below, so losing its file would mean the delete had followed the link.
        string outside = Path.Combine(_run.Root, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "precious");
        string folder = Path.Combine(_run.Paths.CachePath, "work");
        Directory.CreateDirectory(folder);
        Directory.CreateSymbolicLink(Path.Combine(folder, "link"), outside);
        FileUtils.ClearFolder(folder);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        Assert.True(File.Exists(Path.Combine(outside, "keep.txt")));
    }

    [Fact]
    public void Deletes_outside_the_data_and_cache_folders_are_refused()
    {
        string outside = Path.Combine(_run.Root, "outside");
        Directory.CreateDirectory(outside);
        string file = Path.Combine(outside, "keep.txt");
        File.WriteAllText(file, "precious");
        FileUtils.ClearFolder(outside);
        FileUtils.DeleteFile(file);
        // As text this path begins with the data folder, but the ".." leads to the outside folder.
        // The limit therefore has to be tested on the resolved path, not on a prefix of the raw
        // one.
        FileUtils.DeleteFile(Path.Combine(_run.Paths.DataPath, "..", "outside", "keep.txt"));
        Assert.True(File.Exists(file));
        // One refusal for each of the three calls above, so none of them was skipped silently.
        Assert.Equal(3, _run.Log.Messages.Count(m => m.StartsWith("Refused to", StringComparison.Ordinal)));
    }

    [Fact]
    public void Missing_things_do_nothing_or_raise_as_the_callers_expect()
    {
        string missing = Path.Combine(_run.Paths.DataPath, "none");
        // Deleting is silent even when the parent folder is missing, whereas clearing or listing a
        // missing folder throws.
        FileUtils.DeleteFile(Path.Combine(missing, "x"));
        Assert.Throws<DirectoryNotFoundException>(() => FileUtils.ClearFolder(missing));
        Assert.Throws<DirectoryNotFoundException>(() => FileUtils.GetAllFilesInDirectory(missing));
        FileUtils.CreateDirectory(Path.Combine(missing, "a", "b"));
        // The repeated call shows that an existing folder is not an error.
        FileUtils.CreateDirectory(Path.Combine(missing, "a", "b"));
        Assert.True(Directory.Exists(Path.Combine(missing, "a", "b")));
    }

    [Fact]
    public void Creation_time_of_a_missing_file_is_now_with_a_log_line()
    {
        // Exact equality works because the run's clock is manual and does not move between the two
        // reads.
        Assert.Equal(_run.Clock.Now, FileUtils.GetCreationDateTime(Path.Combine(_run.Paths.DataPath, "none.txt")));
        Assert.True(_run.Log.Contains("Error getting creation time for file "));
    }

    [Fact]
    public void CopyDirectoryContent_skips_meta_files_and_copies_sub_folders()
    {
        string source = Path.Combine(_run.Paths.StreamingAssetsPath, "Textures");
        Directory.CreateDirectory(Path.Combine(source, "Sub"));
        File.WriteAllText(Path.Combine(source, "a.jpg"), "a");
        File.WriteAllText(Path.Combine(source, "a.jpg.meta"), "m");
        File.WriteAllText(Path.Combine(source, "Sub", "b.jpg"), "b");
        string target = Path.Combine(_run.Paths.DataPath, "Textures");
        FileUtils.CopyDirectoryContent(source, target);
        // Ordinal order puts capitals before small letters, so "Sub/b.jpg" comes ahead of "a.jpg".
        // The .meta file is absent from the list although it lay beside the copied picture.
        Assert.Equal(new[] { "Sub/b.jpg", "a.jpg" },
            FileUtils.GetAllFilesInDirectory(target).Select(f => Path.GetRelativePath(target, f)).Order(StringComparer.Ordinal));
    }
}
