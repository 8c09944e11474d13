using Jigsaw.Desktop.Tests.Play;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.Tests.Media;

/// <summary>
/// The board background and the sharing from the game screen's menu and congratulations card, and the music
/// controls (opened with the "media" demo's M key until the settings have their button), in a real window. The
/// screenshots stay in artifacts/ to be looked at.
/// </summary>
public sealed class MediaWindowTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-media-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    private static string Artifact(string name)
    {
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        string path = Path.Combine(DesktopProcess.RepositoryRoot, "artifacts", name);
        File.Delete(path);
        return path;
    }

    private DesktopProcess.Result Run(string script, params string[] args)
    {
        string scriptPath = Path.Combine(_temp, "media.script");
        File.WriteAllText(scriptPath, script);
        var run = DesktopProcess.Run(args.Concat(new[] { "--script", scriptPath, "--data-dir", _temp }));
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{run.StandardOutput}{run.StandardError}");
        return run;
    }

    /// <summary>A first run to the menu, as a player's first start: it copies the shipped backgrounds and writes the
    /// catalogue cache that the game scene opened from the command line then reads.</summary>
    private void FirstStart() => Run("frame 200 quit\n");

    /// <summary>The strip of the board panel right of the picture frame, where the background shows (the game
    /// screen's toolbar lies over the strip on the left).</summary>
    private static PixelRect BesideTheBoard => new(1096, 100, 150, 400);

    private static bool Teal(Color32 c) => c.B > c.R + 20;

    private static bool Beige(Color32 c) => c.R > c.B + 20;

    /// <summary>The in-game menu's background slot and its share, at 1280 x 720 and after the window is made
    /// smaller: the chosen background covers the board panel and is kept for the next game, and a share from the
    /// menu captures the board (not the menu) with its watermark.</summary>
    [WindowFact]
    public void The_menu_s_background_slot_and_share_work_at_both_window_sizes_and_the_choice_is_kept()
    {
        FirstStart();
        string before = Artifact("media-background-before.png"), chooser = Artifact("media-background-chooser.png");
        string chosen = Artifact("media-background-chosen.png"), after = Artifact("media-background-after.png");
        string shared = Artifact("media-menu-share.png"), resized = Artifact("media-background-resized.png");
        string resizedChooser = Artifact("media-background-resized-chooser.png"), again = Artifact("media-background-next-run.png");
        string resizedShare = Artifact("media-menu-share-resized.png");
        string capture = Path.Combine(_temp, "cache", "screen.png");
        // The menu's rows at 1280 x 720: the background slot, the share; the chooser's second cover (linen).
        var run = Run($"""
            frame 150 screenshot {before}
            frame 155 down 80 60
            frame 157 up 80 60
            frame 190 down 1066 354
            frame 192 up 1066 354
            frame 210 screenshot {chooser}
            frame 215 down 1066 394
            frame 217 up 1066 394
            frame 240 screenshot {chosen}
            frame 245 down 400 300
            frame 247 up 400 300
            frame 280 screenshot {after}
            frame 285 down 80 60
            frame 287 up 80 60
            frame 320 down 1066 540
            frame 322 up 1066 540
            frame 370 screenshot {shared}
            frame 380 resize 1024 640
            frame 420 screenshot {resized}
            frame 425 down 70 52
            frame 427 up 70 52
            frame 460 down 834 315
            frame 462 up 834 315
            frame 490 screenshot {resizedChooser}
            frame 495 down 300 300
            frame 497 up 300 300
            frame 530 down 70 52
            frame 532 up 70 52
            frame 565 down 834 480
            frame 567 up 834 480
            frame 620 screenshot {resizedShare}
            frame 625 quit
            """, "--play", "VarizOdaror:0:0", "--demo", "media");
        File.Copy(capture, Artifact("media-menu-share-resized-screen.png"));
        var copies = Directory.GetFiles(Path.Combine(_temp, "My Pictures", "Vorrel Jigsaw Puzzles"), "puzzle-*.png").Order().ToArray();
        Assert.Equal(2, copies.Length);
        File.Copy(copies[0], Artifact("media-menu-share-screen.png"));
        Run($"""
            frame 150 screenshot {again}
            frame 160 quit
            """, "--play", "VarizOdaror:0:0", "--demo", "media");

        var area = BesideTheBoard;
        int most = area.Width * area.Height * 9 / 10;
        Assert.True(ScreenImage.Load(before).Count(area, Teal) > most, "the default background is not on the board");
        var open = ScreenImage.Load(chooser);
        Assert.True(open.Count(new PixelRect(938, 160, 256, 144), Teal) > 256 * 144 * 9 / 10, "no cover of the default background in the menu");
        Assert.True(open.Count(new PixelRect(938, 326, 256, 144), Beige) > 256 * 144 * 9 / 10, "no cover of the linen background in the menu");
        Assert.True(ScreenImage.Load(after).Count(area, Beige) > most, "the chosen background is not on the board");
        Assert.True(ScreenImage.Load(again).Count(area, Beige) > most, "the chosen background was not kept");
        var small = ScreenImage.Load(resized);
        Assert.Equal((1024, 640), (small.Width, small.Height));
        Assert.True(small.Count(new PixelRect(small.Width - 110, 100, 80, 300), Beige) > 80 * 300 * 9 / 10, "the background does not follow the resized board panel");
        // The board's grid area at each size, with the watermark in its corner, and not the menu.
        foreach (var (copy, width) in new[] { (copies[0], 880), (copies[1], 785) })
        {
            var png = ScreenImage.Load(copy);
            Assert.InRange(png.Width, width - 20, width + 20);
            var corner = new PixelRect(png.Width - 300, png.Height - 50, 280, 40);
            Assert.True(png.Count(corner, c => c.R > 235 && c.G > 235 && c.B > 235) > 200, "no watermark in the corner of the menu's share: " + copy);
            Assert.True(png.Count(new PixelRect(png.Width - 100, 0, 100, png.Height), c => c.R > 235 && c.G > 230 && c.B > 215) < 2000, "the menu is in the capture: " + copy);
        }
    }

    [WindowFact]
    public void Sharing_a_finished_puzzle_saves_the_picture_with_its_watermark_among_the_pictures()
    {
        string finished = Artifact("media-share-finished.png"), shared = Artifact("media-share-notice.png");
        string script;
        int last;
        using (var play = new PlayThroughScript(_temp))
        {
            script = play.Build(Artifact("media-share-before.png"), finished);
            last = play.LastFrame;
        }
        script = script[..script.LastIndexOf("frame", StringComparison.Ordinal)];
        // The share button of the congratulations card; the card steps aside while the picture is captured.
        script += $"frame {last + 5} down 876 193\nframe {last + 7} up 876 193\nframe {last + 30} screenshot {shared}\nframe {last + 35} quit\n";

        var run = Run(script, "--play", $"{PlayThroughScript.Alias}:0:{PlayThroughScript.Board.Small.Mode}:continue");

        string output = run.StandardOutput + run.StandardError;
        Assert.Contains("puzzle finished", output);
        string resizedShare = Artifact("media-menu-share-resized.png");
        string capture = Path.Combine(_temp, "cache", "screen.png");
        var png = ScreenImage.Load(capture);
        File.Copy(capture, Artifact("media-share-screen.png"));
        // The grid area of a 5 x 3 board at 1280 x 720, which the capture is.
        Assert.InRange(png.Width, 860, 900);
        Assert.InRange(png.Height, 500, 540);
        var corner = new PixelRect(png.Width - 300, png.Height - 50, 280, 40);
        Assert.True(png.Count(corner, c => c.R > 235 && c.G > 235 && c.B > 235) > 200, "no watermark in the corner of the capture");
        string copy = Assert.Single(Directory.GetFiles(Path.Combine(_temp, "My Pictures", "Vorrel Jigsaw Puzzles"), "puzzle-*.png"));
        Assert.Equal(File.ReadAllBytes(capture), File.ReadAllBytes(copy));
        Assert.Contains("Shared picture saved as " + copy, output);
    }

    [WindowFact]
    public void The_music_controls_stop_play_and_switch_to_music_chosen_in_the_game_s_file_chooser()
    {
        string music = Path.Combine(_temp, "My Music");
        Directory.CreateDirectory(Path.Combine(music, "Album"));
        string effects = Path.Combine(DesktopProcess.RepositoryRoot, "assets", "Resources", "Sounds");
        File.Copy(Path.Combine(DesktopProcess.RepositoryRoot, "assets", "StreamingAssets", "5-compressed.mp3"), Path.Combine(music, "Album", "Garden.mp3"));
        File.Copy(Path.Combine(effects, "congratulations.wav"), Path.Combine(music, "Evening Rain.wav"));
        File.Copy(Path.Combine(effects, "magnet.wav"), Path.Combine(music, "Morning Walk.wav"));
        File.WriteAllText(Path.Combine(music, "notes.txt"), "not music");
        string controls = Artifact("media-music-controls.png"), chooser = Artifact("media-music-chooser.png"), own = Artifact("media-music-own.png");
        var run = Run($"""
            frame 150 key M
            frame 180 screenshot {controls}
            frame 190 down 640 340
            frame 192 up 640 340
            frame 200 down 640 340
            frame 202 up 640 340
            frame 210 down 810 340
            frame 212 up 810 340
            frame 240 down 496 512
            frame 242 up 496 512
            frame 260 down 640 216
            frame 262 up 640 216
            frame 265 down 640 332
            frame 267 up 640 332
            frame 280 screenshot {chooser}
            frame 290 down 914 590
            frame 292 up 914 590
            frame 320 screenshot {own}
            frame 330 quit
            """, "--play", "VarizOdaror:0:0", "--demo", "media");

        string output = run.StandardOutput + run.StandardError;
        int first = output.IndexOf("Playing track 5-compressed.mp3", StringComparison.Ordinal);
        int stop = output.IndexOf("Music stopped by the player.", StringComparison.Ordinal);
        int play = output.IndexOf("Music played by the player.", StringComparison.Ordinal);
        int next = output.IndexOf("Playing track 5-compressed.mp3", play + 1, StringComparison.Ordinal);
        int mine = output.IndexOf("Playing track Garden.mp3", StringComparison.Ordinal);
        Assert.True(first >= 0 && stop > first && play > stop && next > play && mine > next, output);
        var shot = ScreenImage.Load(controls);
        Assert.True(shot.Count(new PixelRect(560, 320, 160, 40), c => c.G > c.R + 40) > 160 * 40 / 2, "no green play/stop button");
        // The chooser lists the three sound files (not the text file), two of them marked as chosen.
        var list = ScreenImage.Load(chooser);
        int marks = new[] { 210, 268, 326, 384 }.Count(y => Near(list.At(320, y), new Color32(76, 175, 140, 255)));
        Assert.Equal(2, marks);
        Assert.True(Near(list.At(640, 384), new Color32(249, 245, 235, 255)), "a fourth row is listed");
    }

    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) < 16 && Math.Abs(a.G - b.G) < 16 && Math.Abs(a.B - b.B) < 16;
}
