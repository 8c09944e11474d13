using System.Text.Json;

namespace Jigsaw.StandIn.Tests;

/// <summary>The stand-in over a content folder a test builds.</summary>
public sealed class ContentFolderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "jigsaw-standin-" + Guid.NewGuid().ToString("N"));
    private readonly HttpClient _http = new();

    public ContentFolderTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        _http.Dispose();
        // Servers are held by using declarations inside the test methods, so they have stopped by
        // the time the folder goes.
        Directory.Delete(_folder, recursive: true);
    }

    private void Write(string relative, string text)
    {
        string path = Path.Combine(_folder, relative);
        // WriteAllText does not create missing folders, so the parents of a nested path are made
        // first; an existing folder is left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private string Get(string url) => _http.GetStringAsync(url).GetAwaiter().GetResult();

    [Fact]
    public void The_listing_is_built_from_the_set_folders()
    {
        Write("content/pictures/Alpha/Alpha_1.jpg", "a");
        Write("content/pictures/Alpha/Covers/Alpha_1.jpg", "a");
        Write("content/pictures/Beta/6_default_android/Beta_1.jpg", "b");
        using var server = StandInServer.Start(_folder);

        var listing = JsonDocument.Parse(Get(server.UrlOf("content/pictures/list.json"))).RootElement;

        var pictures = listing[0];
        Assert.Equal(PictureListing.ServerPicturesFolder, pictures.GetProperty("name").GetString());
        var sets = pictures.GetProperty("contents").EnumerateArray().ToDictionary(
            s => s.GetProperty("name").GetString()!,
            s => s.GetProperty("contents").EnumerateArray().Select(c => c.GetProperty("name").GetString()!).ToArray());
        // Order counts here: the folder comes before the picture. Alpha_1.jpg appears once
        // although Covers holds one too, because a set lists its direct children only.
        Assert.Equal(["Covers", "Alpha_1.jpg"], sets["Alpha"]);
        Assert.Equal(["6_default_android"], sets["Beta"]);
        Assert.Equal("report", listing[1].GetProperty("type").GetString());
    }

    [Fact]
    public void A_listing_file_of_the_folder_wins_over_the_built_one()
    {
        Write("content/pictures/list.json", "[]");
        using var server = StandInServer.Start(_folder);

        Assert.Equal("[]", Get(server.UrlOf("content/pictures/list.json")));
    }

    [Fact]
    public void An_empty_root_serves_at_the_top_and_a_port_can_be_chosen()
    {
        Write("releases/1.0.0/jigsaw.puzzles.json", "{\"success\":true}");
        int port;
        // The first server shows which port was free and gives it up when the block ends, so the
        // second can ask for that number.
        using (var probe = StandInServer.Start(_folder))
            port = probe.Port;
        using var server = StandInServer.Start(_folder, port, root: "");

        Assert.Equal($"http://127.0.0.1:{port}/", server.BaseUrl);
        Assert.Equal("{\"success\":true}", Get($"http://127.0.0.1:{port}/releases/1.0.0/jigsaw.puzzles.json"));
    }

    [Fact]
    public void A_missing_content_folder_is_refused_at_start()
    {
        Assert.Throws<DirectoryNotFoundException>(() => StandInServer.Start(Path.Combine(_folder, "missing")));
    }

    [Theory]
    [InlineData(new string[0], 8080, null, "prod")]
    [InlineData(new[] { "--port", "0", "--content", "/x", "--root", "" }, 0, "/x", "")]
    public void The_command_line_is_read(string[] args, int port, string? content, string root)
    {
        var line = CommandLine.Parse(args, out string? error);

        Assert.Null(error);
        // Record equality compares the game and profile ports too, so this also checks that they
        // keep their defaults, 8081 and 8082.
        Assert.Equal(new CommandLine(port, content, root), line);
    }

    /// <summary>
    /// The rows cover a name without a value, a port above 65535, a port that is no number, an
    /// unknown name, and help, which also returns null.
    /// </summary>
    [Theory]
    [InlineData("--port")]
    [InlineData("--port", "70000")]
    [InlineData("--port", "x")]
    [InlineData("--colour", "red")]
    [InlineData("--help")]
    public void A_bad_command_line_gives_the_usage(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out string? error));
        Assert.Contains("usage:", error);
    }
}
