/*
 * Drives one run of the game from the menu to a finished puzzle with a script joined from two
 * parts: menu steps written here, and a play-through built by PlayThroughScript whose frame
 * numbers are moved to follow them. The run saves a screenshot after each menu step, and the test
 * then checks these by colour or by comparing two of them. The finish itself is proved by the
 * game's output. The builder and the game must get the same data folder, and the coordinates and
 * frame numbers of the steps depend on one another.
 */
using System.Text.RegularExpressions;
using Jigsaw.Desktop.Tests.Play;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.Tests.Menu;

/// <summary>
/// The road from the main play screen into a game in the real window, by the mouse alone: the carousel is
/// swiped, a picture liked, the thumbnails opened and one tapped, the selector opened, 15 pieces chosen and
/// rotation tried, then play; the picture has a game in progress, so the continue question comes, continue is
/// answered, and the puzzle is finished. The screenshots stay in artifacts/.
/// </summary>
public sealed class PlayFromMenuWindowTests : IDisposable
{
    /// <summary>
    /// Added to every frame number of the play-through, so its frame 150 becomes 950. The last menu
    /// step is at frame 812; moving the menu steps later means checking this value as well.
    /// </summary>
    private const int GameOffset = 800;

    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-menu-play-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void A_picture_is_chosen_continued_and_finished_from_the_menus()
    {
        string data = Path.Combine(_temp, "data");
        string Shot(string name) => Path.Combine(DesktopProcess.ArtifactsFolder, "menu-play-" + name + ".png");
        string[] names = ["main", "swiped", "liked", "thumbnails", "tapped", "selector", "rotation", "fifteen", "continue", "board", "finished"];
        // The last screenshot is checked just for existence, so a file left from an earlier run
        // would let that check pass.
        foreach (string name in names)
            File.Delete(Shot(name));
        string play;
        // The builder is disposed before the game starts; what the run uses from it is the
        // returned text and whatever it left in the data folder.
        using (var through = new PlayThroughScript(data))
            play = through.Build(Shot("board"), Shot("finished"));
        // The play-through counts its frames from a game opened at start-up; here the menus come first.
        play = Regex.Replace(play, @"^frame (\d+)", m => "frame " + (int.Parse(m.Groups[1].Value) + GameOffset), RegexOptions.Multiline);
        string script = Path.Combine(_temp, "menu-play.script");
        // The swipe is a press at x 1000, four moves and a release at x 300, spread over ten
        // frames, whereas a tap releases where it pressed. The menu part has no quit line of its
        // own; the play-through's lines follow it directly.
        File.WriteAllText(script, $"""
            frame 300 screenshot {Shot("main")}
            frame 310 down 1000 330
            frame 312 move 900 330
            frame 314 move 700 330
            frame 316 move 500 330
            frame 318 move 350 330
            frame 320 up 300 330
            frame 400 screenshot {Shot("swiped")}
            frame 410 down 302 574
            frame 412 up 302 574
            frame 430 screenshot {Shot("liked")}
            frame 440 down 360 574
            frame 442 up 360 574
            frame 540 screenshot {Shot("thumbnails")}
            frame 550 down 248 261
            frame 552 up 248 261
            frame 650 screenshot {Shot("tapped")}
            frame 660 down 908 573
            frame 662 up 908 573
            frame 700 screenshot {Shot("selector")}
            frame 710 down 702 210
            frame 712 up 702 210
            frame 720 down 480 494
            frame 722 up 480 494
            frame 740 screenshot {Shot("rotation")}
            frame 750 down 280 494
            frame 752 up 280 494
            frame 770 screenshot {Shot("fifteen")}
            frame 780 down 866 584
            frame 782 up 866 584
            frame 800 screenshot {Shot("continue")}
            frame 810 down 772 458
            frame 812 up 772 458
            {play}
            """);

        var run = DesktopProcess.Run(["--script", script, "--data-dir", data]);

        // Both streams are joined, so the search for the finish message does not depend on which
        // one the game writes it to.
        string output = run.StandardOutput + run.StandardError;
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{output}");
        var main = ScreenImage.Load(Shot("main"));
        var swiped = ScreenImage.Load(Shot("swiped"));
        // The area gives 88 by 48 probes, 4,224 in all, so about a quarter must change.
        Assert.True(Changed(main, swiped, new PixelRect(290, 140, 700, 380)) > 1000, "The swipe brought another picture to the middle.");
        Assert.True(IsCoral(ScreenImage.Load(Shot("liked")).At(302, 560)), "The heart of the liked picture is red.");
        var thumbnails = ScreenImage.Load(Shot("thumbnails"));
        Assert.True(thumbnails.Count(new PixelRect(140, 190, 1000, 150), IsPaper) > 2000, "The thumbnails' frames show.");
        var tapped = ScreenImage.Load(Shot("tapped"));
        Assert.True(IsPaper(tapped.At(640, 120)), "The tap springs back to the carousel.");
        // Compared with the swiped view, not the first one: the tapped thumbnail has to belong to
        // a picture other than the one the swipe brought up.
        Assert.True(Changed(swiped, tapped, new PixelRect(290, 140, 700, 380)) > 1000, "The tapped thumbnail's picture is in the middle.");
        var selector = ScreenImage.Load(Shot("selector"));
        Assert.True(IsPaper(selector.At(700, 480)), "The selector's card.");
        var rotation = ScreenImage.Load(Shot("rotation"));
        Assert.True(IsGreen(rotation.At(660, 180)), "15 pieces is chosen.");
        Assert.True(IsBlue(rotation.At(560, 480)), "Rotation is on.");
        // The blue mark has moved from the right choice, probed at x 560, to the left one at x
        // 200, which shows that the second tap took effect.
        Assert.True(IsBlue(ScreenImage.Load(Shot("fifteen")).At(200, 480)), "Rotation is off again.");
        Assert.True(IsPaper(ScreenImage.Load(Shot("continue")).At(640, 290)), "The continue question.");
        Assert.Contains("puzzle finished 0", output);
        Assert.True(File.Exists(Shot("finished")));
    }

    /// <summary>
    /// Counts the probes, one every eight pixels both ways, at which the two images clearly differ.
    /// Both images must cover the whole area, as the same coordinates are read from each.
    /// </summary>
    private static int Changed(ScreenImage a, ScreenImage b, PixelRect area)
    {
        int changed = 0;
        for (int y = area.Y; y < area.Y + area.Height; y += 8)
        {
            for (int x = area.X; x < area.X + area.Width; x += 8)
            {
                Color32 p = a.At(x, y), q = b.At(x, y);
                // The channel differences are summed and must exceed 60, so slight shifts in shade
                // do not count: 20 on each channel is still unchanged.
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60 ? 1 : 0;
            }
        }
        return changed;
    }

    private static bool IsPaper(Color32 c) => c.R > 235 && c.G > 230 && c.B > 215;

    private static bool IsGreen(Color32 c) => c.G > c.R + 50 && c.G > c.B + 20;

    /// <summary>
    /// Blue must lead red by more than 60 and green by more than 20: (100, 150, 200) passes, and
    /// white or grey fails.
    /// </summary>
    private static bool IsBlue(Color32 c) => c.B > c.R + 60 && c.B > c.G + 20;

    private static bool IsCoral(Color32 c) => c.R > 200 && c.G < 130 && c.B < 120;
}
