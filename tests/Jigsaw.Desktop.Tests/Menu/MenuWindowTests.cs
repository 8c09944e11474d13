using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.StandIn;

namespace Jigsaw.Desktop.Tests.Menu;

/// <summary>
/// The menu in the real window from an empty data folder: a first start against the stand-in content server
/// (whose automatic set downloads), then a start that reaches the main play screen, springs down to the
/// player's sets, switches to the downloaded set, asks before quitting (answered no) and keeps its layout at
/// 1920×1080 and in a window of another shape. The screenshots stay in artifacts/.
/// </summary>
public sealed class MenuWindowTests : IDisposable
{
    // Where the template puts things on a 1280×720 screen (one UI unit a pixel).
    private static readonly (int X, int Y) CollectionButton = (640, 652);
    /// <summary>
    /// Serves as the click target and as the base of a probe: the check 85 pixels lower, at y 471,
    /// expects the paper colour there.
    /// </summary>
    private static readonly (int X, int Y) DownloadedTile = (366, 386);
    private static readonly (int X, int Y) No = (508, 458);

    /// <summary>
    /// Holds the game's data and the script, and is removed after the test. The screenshots go to
    /// the artifacts folder instead, so they outlive it.
    /// </summary>
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-menu-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void The_main_play_screen_springs_to_the_sets_switches_set_and_asks_before_quitting()
    {
        using var server = StandInServer.Start();
        string data = Path.Combine(_temp, "data");
        // The game is given the server's address without its "prod/" segment.
        string url = server.BaseUrl.Replace("prod/", "");
        var first = DesktopProcess.Run(["--data-dir", data, "--content-server", url, "--frames", "700"]);
        Assert.True(first.ExitCode == 0, $"Exit code {first.ExitCode}; stderr:\n{first.StandardError}");
        string blossoms = Path.Combine(data, "Textures", "Packages", "Blossoms");
        // The directory is tested first because GetFiles throws on a missing one, which would hide
        // the message with the game's error output.
        Assert.True(Directory.Exists(blossoms) && Directory.GetFiles(blossoms, "*.jpg").Length > 0, "The automatic set was downloaded:\n" + first.StandardError);

        string Shot(string name) => Path.Combine(DesktopProcess.ArtifactsFolder, "menu-" + name + ".png");
        string[] names = ["main", "collection", "switched", "quit", "answered", "1080", "resized"];
        // Images left by an earlier run would otherwise be loaded as if this run had taken them.
        foreach (string name in names)
            File.Delete(Shot(name));
        string script = Path.Combine(_temp, "menu.script");
        // Each click is a press and a release two frames apart, followed by a pause before the
        // screenshot so that the movement can end: the collection button is released at frame 342
        // and shot at 440. Every click comes before the first resize at frame 690, since the
        // coordinates fit 1280×720.
        File.WriteAllText(script, $"""
            frame 330 screenshot {Shot("main")}
            frame 340 down {CollectionButton.X} {CollectionButton.Y}
            frame 342 up {CollectionButton.X} {CollectionButton.Y}
            frame 440 screenshot {Shot("collection")}
            frame 450 down {DownloadedTile.X} {DownloadedTile.Y}
            frame 452 up {DownloadedTile.X} {DownloadedTile.Y}
            frame 600 screenshot {Shot("switched")}
            frame 610 key Escape
            frame 640 screenshot {Shot("quit")}
            frame 650 down {No.X} {No.Y}
            frame 652 up {No.X} {No.Y}
            frame 680 screenshot {Shot("answered")}
            frame 690 resize 1920 1080
            frame 760 screenshot {Shot("1080")}
            frame 770 resize 1024 768
            frame 840 screenshot {Shot("resized")}
            frame 850 quit
            """);

        var run = DesktopProcess.Run(["--script", script, "--data-dir", data, "--content-server", url]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        var main = ScreenImage.Load(Shot("main"));
        Assert.True(IsBar(main.At(640, 10)), $"top bar: {main.At(640, 10)}");
        Assert.True(IsPaper(main.At(640, 120)), $"the first page's card: {main.At(640, 120)}");
        // The area has 288,000 pixels, so roughly 70 percent must differ from the card's paper
        // colour; an empty card would fail.
        Assert.True(main.Count(new PixelRect(280, 130, 720, 400), c => !IsPaper(c)) > 200_000, "The picture fills the page.");

        var collection = ScreenImage.Load(Shot("collection"));
        Assert.True(collection.Count(new PixelRect(440, 135, 400, 40), IsPaper) > 500, "The collection's header is written.");
        Assert.True(IsPaper(collection.At(DownloadedTile.X, DownloadedTile.Y + 85)), "The downloaded set's tile is at its place.");
        Assert.True(IsGreen(collection.At(640, 275)), "The shipped set's tile is marked as the one on display.");

        var switched = ScreenImage.Load(Shot("switched"));
        Assert.True(IsPaper(switched.At(640, 120)), "Back on the carousel.");
        // Probes every eighth pixel: 48 rows of 88 columns make 4,224 probes, of which more than
        // 1,500 must differ clearly between the two sets.
        int changed = 0;
        for (int y = 140; y < 520; y += 8)
        {
            for (int x = 290; x < 990; x += 8)
                changed += Distance(main.At(x, y), switched.At(x, y)) > 60 ? 1 : 0;
        }
        Assert.True(changed > 1500, $"The carousel shows the other set's pictures ({changed} probes changed).");
        Assert.True(switched.Count(new PixelRect(100, 30, 300, 40), IsPaper) > 100, "The new set's name is in the top bar.");

        var quit = ScreenImage.Load(Shot("quit"));
        Assert.True(IsPaper(quit.At(640, 290)), "The quit question's card.");
        var answered = ScreenImage.Load(Shot("answered"));
        Assert.True(IsPaper(answered.At(640, 120)), "No keeps the game on the main play screen.");

        var big = ScreenImage.Load(Shot("1080"));
        Assert.Equal((1920, 1080), (big.Width, big.Height));
        // The probes are the 1280×720 ones times 1.5: (640, 10) becomes (960, 15) and (640, 120)
        // becomes (960, 180).
        Assert.True(IsBar(big.At(960, 15)) && IsPaper(big.At(960, 180)), "At 1920×1080 the same layout, scaled.");
        var resized = ScreenImage.Load(Shot("resized"));
        Assert.Equal((1024, 768), (resized.Width, resized.Height));
        // The buttons keep to the top-right corner and the quit button to the top-left one.
        Assert.True(IsCoral(resized.At(55, 77)), $"quit button: {resized.At(55, 77)}");
        // The area is measured from the right edge, so at width 1024 it starts at x 934. It counts
        // dark pixels whose blue lies between 51 and 139.
        Assert.True(resized.Count(new PixelRect(resized.Width - 90, 20, 70, 70), c => c.R < 140 && c.G < 140 && c.B < 140 && c.B > 50) > 200,
            "The settings button stays in the top-right corner.");
    }

    private static bool IsBar(Color32 c) => c.R < 30 && c.B < 45;

    private static bool IsPaper(Color32 c) => c.R > 235 && c.G > 230 && c.B > 215;

    /// <summary>
    /// Green must lead red by more than 50 and blue by more than 20, so (76, 175, 140) passes while
    /// a neutral grey does not.
    /// </summary>
    private static bool IsGreen(Color32 c) => c.G > c.R + 50 && c.G > c.B + 20;

    private static bool IsCoral(Color32 c) => c.R > 200 && c.G < 130 && c.B < 120;

    /// <summary>
    /// Adds the three channel differences and ignores alpha. The caller's limit of 60 is exclusive:
    /// 20 on each channel is not a change, 21 on one of them is.
    /// </summary>
    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
