/*
 * Runs the game as a separate process with a pop-up over its loading view, and judges it by what
 * it leaves behind: exit code, standard error and screenshots. Each test writes a frame script,
 * passes it on the command line, then samples single pixels at fixed points and sorts them with
 * loose colour predicates. Standard error tells which answer the pop-up gave, and the pixels tell
 * whether it is still on screen. The points hold for a 1280×720 window only.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Scenes;

namespace Jigsaw.Desktop.Tests.UI;

/// <summary>
/// The game's own screens in the real window: the menu's loading view with a yes/no pop-up pushed over it
/// ("--demo popup"), answered by pointer presses from a script. The screenshots stay in artifacts/.
/// </summary>
public sealed class PopUpWindowTests : IDisposable
{
    // Where the template puts the window and its buttons on a 1280×720 screen (one UI unit a pixel).
    private static readonly (int X, int Y) Yes = (772, 458);
    /// <summary>
    /// Yes and no lie 132 pixels either side of the screen's middle: 640 + 132 = 772 and 640 - 132
    /// = 508.
    /// </summary>
    private static readonly (int X, int Y) No = (508, 458);
    /// <summary>
    /// A spot on the card well above the buttons, so it reads as paper while the pop-up is open.
    /// </summary>
    private static readonly (int X, int Y) Card = (640, 300);
    /// <summary>
    /// Outside the card, on the loading view's backdrop; it is compared with and without the
    /// dimming.
    /// </summary>
    private static readonly (int X, int Y) Corner = (40, 40);
    /// <summary>
    /// A reddish part of the loading picture that the card leaves uncovered, so it can be sampled
    /// in both states.
    /// </summary>
    private static readonly (int X, int Y) PictureCoral = (560, 160);

    /// <summary>
    /// Holds the script and the game's data directory, and goes after each test; the screenshots
    /// are written elsewhere and survive.
    /// </summary>
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-window-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void A_yes_no_pop_up_shows_over_the_loading_view_and_a_press_on_yes_answers_yes()
    {
        string before = Path.Combine(DesktopProcess.ArtifactsFolder, "popup-over-loading.png");
        string after = Path.Combine(DesktopProcess.ArtifactsFolder, "popup-answered.png");
        // File.Delete accepts a missing file but throws on a missing folder, so the folder has to
        // exist first.
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        // Pictures from an earlier run would otherwise satisfy the checks even if this run took
        // none.
        File.Delete(before);
        File.Delete(after);
        string script = Path.Combine(_temp, "popup.script");
        // The first picture is taken ten frames before the press. The second comes 27 frames after
        // the release, which leaves the pop-up time to go, and quit follows last so that both are
        // written.
        File.WriteAllText(script, $"""
            # the menu comes up with the pop-up over its loading view; press and release on yes
            frame 150 screenshot {before}
            frame 160 down {Yes.X} {Yes.Y}
            frame 163 up {Yes.X} {Yes.Y}
            frame 190 screenshot {after}
            frame 200 quit
            """);

        var run = DesktopProcess.Run(["--demo", UIDemo.PopUp, "--script", script, "--data-dir", _temp]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        var shown = ScreenImage.Load(before);
        // Checked before any pixel, since every point above assumes this size.
        Assert.Equal((1280, 720), (shown.Width, shown.Height));
        // The paper card, its green yes and coral no buttons.
        Assert.True(IsPaper(shown.At(Card.X, Card.Y)), $"card: {shown.At(Card.X, Card.Y)}");
        // Sampled 40 pixels outward from each button's centre to read the button's face; the white
        // caption pixels are counted separately below.
        Assert.True(IsGreen(shown.At(Yes.X + 40, Yes.Y)), $"yes button: {shown.At(Yes.X + 40, Yes.Y)}");
        Assert.True(IsCoral(shown.At(No.X - 40, No.Y)), $"no button: {shown.At(No.X - 40, No.Y)}");
        // The loading view still shows under the dimmed overlay: its slate backdrop and its picture, darker.
        var dimmedBackdrop = shown.At(Corner.X, Corner.Y);
        var dimmedPicture = shown.At(PictureCoral.X, PictureCoral.Y);
        // Still bluish but dark: the overlay lets the backdrop through instead of hiding it.
        Assert.True(dimmedBackdrop.B > dimmedBackdrop.R && dimmedBackdrop.B < 45, $"dimmed backdrop: {dimmedBackdrop}");
        // The upper limit of 150 is what shows dimming; the same point must exceed 200 once the
        // pop-up is gone.
        Assert.True(dimmedPicture.R > dimmedPicture.B + 30 && dimmedPicture.R < 150, $"dimmed picture: {dimmedPicture}");
        // The rectangle spans x 460 to 820 and y 430 to 480, which takes in both button centres. A
        // count is used because the exact glyph pixels are not fixed.
        Assert.True(shown.Count(new PixelRect(460, 430, 360, 50), IsWhite) > 30, "The button captions are drawn.");

        // The press reached the yes handler, and only it; the answered pop-up is gone.
        Assert.Contains(UIDemo.AnsweredPrefix + "yes", run.StandardError);
        Assert.DoesNotContain(UIDemo.AnsweredPrefix + "no", run.StandardError);
        Assert.DoesNotContain(UIDemo.AnsweredPrefix + "exit", run.StandardError);
        var answered = ScreenImage.Load(after);
        var backdrop = answered.At(Corner.X, Corner.Y);
        // Measured against the first picture, so the test needs no exact backdrop colour.
        Assert.True(backdrop.B > dimmedBackdrop.B + 10, $"backdrop no longer dimmed: {backdrop}");
        Assert.False(IsPaper(answered.At(Card.X, Card.Y)), "The card is gone.");
        var picture = answered.At(PictureCoral.X, PictureCoral.Y);
        Assert.True(picture.R > 200, $"picture at full brightness: {picture}");
    }

    [WindowFact]
    public void The_back_key_in_the_window_answers_the_pop_up_with_its_exit_and_leaves_the_game_running()
    {
        string after = Path.Combine(DesktopProcess.ArtifactsFolder, "popup-back-key.png");
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        File.Delete(after);
        string script = Path.Combine(_temp, "back.script");
        // Escape is the only input. The screenshot 30 frames later also proves that the game went
        // on drawing after the key.
        File.WriteAllText(script, $"""
            frame 160 key Escape
            frame 190 screenshot {after}
            frame 200 quit
            """);

        var run = DesktopProcess.Run(["--demo", UIDemo.PopUp, "--script", script, "--data-dir", _temp]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        Assert.Contains(UIDemo.AnsweredPrefix + "exit", run.StandardError);
        var image = ScreenImage.Load(after);
        Assert.False(IsPaper(image.At(Card.X, Card.Y)), "The pop-up is gone; the loading view shows alone.");
        Assert.True(image.At(PictureCoral.X, PictureCoral.Y).R > 200, "The loading picture shows at full brightness.");
    }

    /// <summary>
    /// The floor for blue is lower, so a warm off-white such as (250, 245, 220) is paper but not
    /// white; pure white passes both tests.
    /// </summary>
    private static bool IsPaper(Color32 c) => c.R > 235 && c.G > 230 && c.B > 215;

    /// <summary>
    /// Green and coral are judged by the lead of one channel over the others rather than by exact
    /// values, which tolerates shading.
    /// </summary>
    private static bool IsGreen(Color32 c) => c.G > c.R + 60 && c.G > c.B + 10;

    private static bool IsCoral(Color32 c) => c.R > c.G + 70 && c.R > c.B + 70;

    private static bool IsWhite(Color32 c) => c.R > 235 && c.G > 235 && c.B > 235;
}
