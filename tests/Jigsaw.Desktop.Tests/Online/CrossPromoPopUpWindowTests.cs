/*
 * Runs the desktop game as its own process on the cross-promotion demo, replaying a mouse script
 * the test writes first. The script presses two buttons and takes a screenshot before, between and
 * after the presses. Once the process has ended, the test judges its exit code, its error output
 * and the colours in the three pictures. A paper-coloured pixel at one fixed card point serves as
 * the sign that the pop-up is open.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Scenes;

namespace Jigsaw.Desktop.Tests.Online;

/// <summary>The cross-promotion pop-up in the real window ("--demo crosspromo"): its get button answers and
/// leaves it open, its close button removes it. The screenshots stay in artifacts/.</summary>
public sealed class CrossPromoPopUpWindowTests : IDisposable
{
    // Where the template puts the buttons on a 1280×720 screen (one UI unit a pixel).
    private static readonly (int X, int Y) Get = (640, 468);
    private static readonly (int X, int Y) Close = (900, 220);
    /// <summary>
    /// Never clicked, only sampled: a point on the card 178 pixels above the get button's.
    /// </summary>
    private static readonly (int X, int Y) Card = (640, 290);

    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-crosspromo-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void The_get_button_answers_and_keeps_the_pop_up_and_close_removes_it()
    {
        string shown = Path.Combine(DesktopProcess.ArtifactsFolder, "crosspromo-popup.png");
        string afterGet = Path.Combine(DesktopProcess.ArtifactsFolder, "crosspromo-after-get.png");
        string closed = Path.Combine(DesktopProcess.ArtifactsFolder, "crosspromo-closed.png");
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        string script = Path.Combine(_temp, "crosspromo.script");
        // Each press is held for three frames, and the next screenshot waits 17 frames or more
        // after the release, so the game has time to react before its state is captured.
        File.WriteAllText(script, $"""
            frame 150 screenshot {shown}
            frame 160 down {Get.X} {Get.Y}
            frame 163 up {Get.X} {Get.Y}
            frame 180 screenshot {afterGet}
            frame 190 down {Close.X} {Close.Y}
            frame 193 up {Close.X} {Close.Y}
            frame 220 screenshot {closed}
            frame 230 quit
            """);

        var run = DesktopProcess.Run(["--demo", UIDemo.CrossPromo, "--script", script, "--data-dir", _temp]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        // Exactly one match is required, so a click that is missed and a click that is handled
        // twice both fail.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(run.StandardError, UIDemo.CrossPromoGet));
        var image = ScreenImage.Load(shown);
        Assert.True(IsPaper(image.At(Card.X, Card.Y)), $"card: {image.At(Card.X, Card.Y)}");
        // Sampled at (730, 468), 90 pixels right of the click point, so the button has to reach at
        // least that far.
        Assert.True(IsGreen(image.At(Get.X + 90, Get.Y)), $"get button: {image.At(Get.X + 90, Get.Y)}");
        Assert.True(image.Count(new PixelRect(400, 200, 480, 60), c => c.R < 90 && c.G < 90 && c.B < 110) > 100, "The game's name is drawn.");
        Assert.True(IsPaper(ScreenImage.Load(afterGet).At(Card.X, Card.Y)), "The pop-up stays after get.");
        Assert.False(IsPaper(ScreenImage.Load(closed).At(Card.X, Card.Y)), "The pop-up is gone after close.");
    }

    private static bool IsPaper(Color32 c) => c.R > 235 && c.G > 230 && c.B > 215;

    /// <summary>
    /// The channels are compared as int, so adding to a byte cannot wrap. For example (100, 180,
    /// 160) passes, as 180 is above both 160 and 170.
    /// </summary>
    private static bool IsGreen(Color32 c) => c.G > c.R + 60 && c.G > c.B + 10;
}
