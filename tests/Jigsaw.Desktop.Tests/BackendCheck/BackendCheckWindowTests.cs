using Jigsaw.Desktop.BackendCheck;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.MonoGame;
using Layout = Jigsaw.Desktop.BackendCheck.BackendCheckLayout;

namespace Jigsaw.Desktop.Tests.BackendCheck;

/// <summary>
/// The real window back end, run as the executable under a display: what the check scene's screenshot shows
/// must be where and in the colour the scene put it. The screenshots stay in artifacts/ to be looked at.
/// </summary>
public sealed class BackendCheckWindowTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-window-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void Screenshot_shows_the_texture_the_label_and_the_clipped_bar_where_the_scene_put_them()
    {
        string shot = Path.Combine(DesktopProcess.ArtifactsFolder, "backend-check.png");
        File.Delete(shot);

        var run = DesktopProcess.Run(["--backend-check", "--frames", "30", "--screenshot", shot, "--data-dir", _temp]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        var image = ScreenImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var layout = new Layout(image.Width, image.Height);

        image.AssertColor(Layout.Background, 5, 5, "background");
        AssertChecker(image, layout.Upright, mirrored: false);
        AssertChecker(image, layout.Mirrored, mirrored: true);
        // Row 0 of an engine texture is its bottom: the warm upper half must be on top on screen.
        Assert.Contains(image.At(layout.Upright.X + 16, layout.Upright.Y + 16), new[] { Layout.WarmA, Layout.WarmB });

        // Straight alpha: a quarter of white over the background, not the premultiplied result.
        var track = layout.Track;
        var bg = Layout.Background;
        var blended = new Color32(Blend(bg.R), Blend(bg.G), Blend(bg.B), 255);
        image.AssertColor(blended, track.X + track.Width * 3 / 4, track.Y + track.Height / 2, "track past the fill", tolerance: 3);
        // After 30 of 60 frames the clip lets the fill show over the first half only.
        image.AssertColor(Layout.Fill, track.X + track.Width / 4, track.Y + track.Height / 2, "fill");
        image.AssertColor(Layout.Fill, track.X + track.Width / 2 - 3, track.Y + track.Height / 2, "fill at the clip edge");
        // Additive: the sheen's white times its alpha is added to whatever lies under it.
        var sheenY = layout.Sheen.Y + layout.Sheen.Height / 2;
        image.AssertColor(Add(Layout.Fill), track.X + track.Width / 4, sheenY, "sheen over the fill", tolerance: 3);
        image.AssertColor(Add(blended), track.X + track.Width * 3 / 4, sheenY, "sheen over the track", tolerance: 3);

        AssertLabel(image, layout);
        ReferenceImage.AssertMatches(shot, "backend-check.png");
    }

    [WindowFact]
    public void Script_input_reaches_the_scene_screenshots_come_at_their_frames_and_escape_closes_the_window()
    {
        string early = Path.Combine(DesktopProcess.ArtifactsFolder, "script-frame10.png");
        string late = Path.Combine(DesktopProcess.ArtifactsFolder, "script-frame40.png");
        string never = Path.Combine(DesktopProcess.ArtifactsFolder, "script-frame90.png");
        string last = Path.Combine(DesktopProcess.ArtifactsFolder, "script-last.png");
        foreach (string file in new[] { early, late, never, last })
            File.Delete(file);
        string script = Path.Combine(_temp, "check.script");
        File.WriteAllText(script, $"""
            # the bar fills over 60 frames; a pointer that is down is marked; Escape closes the check scene
            frame 5 down 100 600
            frame 8 move 200 620
            frame 10 screenshot {early}
            frame 30 up 200 620
            frame 40 screenshot {late}
            frame 45 key Escape
            frame 90 screenshot {never}
            """);

        var run = DesktopProcess.Run(["--backend-check", "--script", script, "--screenshot", last, "--data-dir", _temp]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        Assert.False(File.Exists(never), "The window should have closed on Escape at frame 45.");
        // The last frame drawn before Escape closed the window: at least frame 40 (the screenshot there was drawn),
        // so the bar is more than 65 % full. Frames that fell behind may have run without being drawn.
        var closing = ScreenImage.Load(last);
        var bar = new Layout(closing.Width, closing.Height).Track;
        closing.AssertColor(Layout.Fill, bar.X + bar.Width * 65 / 100, bar.Y + bar.Height * 3 / 4, "fill when the window closed");
        var first = ScreenImage.Load(early);
        var second = ScreenImage.Load(late);
        var track = new Layout(first.Width, first.Height).Track;
        int x = track.X + track.Width * 3 / 10, y = track.Y + track.Height / 2;
        Assert.NotEqual(Layout.Fill, first.At(x, y));
        second.AssertColor(Layout.Fill, x, y, "fill at frame 40");

        // The dot's pixels were rewritten between the two screenshots: the second shows the new upload.
        var dot = new Layout(first.Width, first.Height).Dot;
        first.AssertColor(Layout.DotBefore, dot.X + dot.Width / 2, dot.Y + dot.Height / 2, "dot before its pixels changed");
        second.AssertColor(Layout.DotAfter, dot.X + dot.Width / 2, dot.Y + dot.Height / 2, "dot after its pixels changed");

        first.AssertColor(Layout.PointerColor, 200, 620, "mark under the held pointer");
        first.AssertColor(Layout.Background, 100, 600, "where the pointer was before it moved");
        second.AssertColor(Layout.Background, 200, 620, "where the pointer was let go");
    }

    [WindowFact]
    public void Without_a_sound_device_the_window_runs_silent_and_says_so()
    {
        // An OpenAL output that does not exist stands for a machine without a sound card.
        var quiet = new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "no-such-output" };

        var run = DesktopProcess.Run(["--backend-check", "--frames", "3", "--data-dir", _temp], environment: quiet);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        Assert.Contains("No audio device", run.StandardError);
    }

    [Fact]
    public void Without_a_display_the_executable_says_so_in_one_line_and_exits_with_code_2()
    {
        var run = DesktopProcess.Run(["--backend-check", "--frames", "1", "--data-dir", _temp], withoutDisplay: true);

        Assert.Equal(WindowRunner.NoDisplayExitCode, run.ExitCode);
        var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("No display", lines[0]);
    }

    [Fact]
    public void A_display_that_cannot_be_opened_is_refused_rather_than_run_unseen()
    {
        // SDL would quietly fall back to drawing off screen; nothing listens on this display number.
        var unreachable = new Dictionary<string, string> { ["DISPLAY"] = ":4242" };

        var run = DesktopProcess.Run(["--backend-check", "--frames", "1", "--data-dir", _temp], environment: unreachable);

        Assert.Equal(WindowRunner.NoDisplayExitCode, run.ExitCode);
        Assert.Contains("No display: ':4242' could not be opened", run.StandardError);
    }

    private static byte Blend(byte background) => (byte)Math.Round(background * 0.75 + 255 * 0.25);

    private static Color32 Add(Color32 under)
    {
        static byte Channel(byte c) => (byte)Math.Min(255, Math.Round(c + 255 * Layout.SheenTint.A));
        return new Color32(Channel(under.R), Channel(under.G), Channel(under.B), 255);
    }

    /// <summary>Every checker cell's centre, in the colour of the texture pixel drawn there.</summary>
    private static void AssertChecker(ScreenImage image, PixelRect rect, bool mirrored)
    {
        for (int cy = 0; cy < Layout.TextureHeight / Layout.Cell; cy++)
        {
            for (int cx = 0; cx < Layout.TextureWidth / Layout.Cell; cx++)
            {
                int u = cx * Layout.Cell + Layout.Cell / 2, fromTop = cy * Layout.Cell + Layout.Cell / 2;
                int textureRow = mirrored ? fromTop : Layout.TextureHeight - 1 - fromTop;
                image.AssertColor(Layout.TexturePixel(u, textureRow), rect.X + u, rect.Y + fromTop, $"{(mirrored ? "mirrored" : "upright")} cell ({cx}, {cy})");
            }
        }
    }

    /// <summary>Glyph pixels across the label's band, on both sides of the middle, and none in the gap above it.</summary>
    private static void AssertLabel(ScreenImage image, Layout layout)
    {
        static bool Bright(Color32 c) => c.R > 200 && c.G > 200 && c.B > 200;
        int middle = image.Width / 2, top = layout.LabelTop;
        int left = image.Count(new PixelRect(middle - 160, top, 160, 64), Bright);
        int right = image.Count(new PixelRect(middle, top, 160, 64), Bright);
        Assert.True(left > 150 && right > 150, $"Label glyph pixels: {left} left of the middle, {right} right of it.");

        var gap = new PixelRect(middle - 300, layout.Upright.Y + Layout.TextureHeight + 2, 600, top - layout.Upright.Y - Layout.TextureHeight - 4);
        Assert.Equal(0, image.Count(gap, c => c != Layout.Background));
    }
}
