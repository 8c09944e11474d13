using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Scenes;

namespace Jigsaw.Desktop.Tests.Ads;

/// <summary>
/// The placeholder advert network in the real window ("--demo advert" over a game opened with "--play"): its
/// interstitial card over the board, closed with the close button once the countdown has run, then its rewarded
/// video counting down to the reward. The screenshots stay in artifacts/.
/// </summary>
public sealed class AdvertWindowTests : IDisposable
{
    // Where the card puts its parts on a 1280×720 screen (one UI unit a pixel).
    private static readonly (int X, int Y) Close = (980, 165);
    private static readonly (int X, int Y) Card = (640, 160);
    private static readonly (int X, int Y) Picture = (640, 260);
    private static readonly (int X, int Y) Corner = (40, 40);

    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-window-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void The_placeholder_interstitial_covers_the_game_closes_by_its_button_and_the_video_pays_its_reward()
    {
        string interstitial = Path.Combine(DesktopProcess.ArtifactsFolder, "advert-interstitial.png");
        string video = Path.Combine(DesktopProcess.ArtifactsFolder, "advert-rewarded-video.png");
        string after = Path.Combine(DesktopProcess.ArtifactsFolder, "advert-after.png");
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        foreach (string file in new[] { interstitial, video, after })
            File.Delete(file);
        string script = Path.Combine(_temp, "advert.script");
        // The countdowns run on real time (3 s, then a 5 s video); the frames leave room for a slow machine.
        File.WriteAllText(script, $"""
            frame 500 screenshot {interstitial}
            frame 510 down {Close.X} {Close.Y}
            frame 512 up {Close.X} {Close.Y}
            frame 560 screenshot {video}
            frame 1100 screenshot {after}
            frame 1110 quit
            """);

        var run = DesktopProcess.Run(["--play", "VarizOdaror:0:0", "--demo", UIDemo.Advert, "--script", script, "--data-dir", _temp]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        var shown = ScreenImage.Load(interstitial);
        Assert.Equal((1280, 720), (shown.Width, shown.Height));
        Assert.True(IsPaper(shown.At(Card.X, Card.Y)), $"card: {shown.At(Card.X, Card.Y)}");
        var blue = shown.At(Picture.X, Picture.Y);
        Assert.True(blue.B > blue.R + 80, $"the interstitial's blue picture: {blue}");
        var dimmed = shown.At(Corner.X, Corner.Y);
        Assert.True(dimmed.R < 30 && dimmed.G < 30 && dimmed.B < 40, $"the game is dimmed under the card: {dimmed}");

        var playing = ScreenImage.Load(video);
        var green = playing.At(Picture.X, Picture.Y);
        Assert.True(green.G > green.R + 60, $"the video's green picture: {green}");

        Assert.Contains(AdvertDemo.LogPrefix + "interstitial closed", run.StandardError);
        Assert.Contains(AdvertDemo.LogPrefix + "video rewarded True", run.StandardError);
        var gone = ScreenImage.Load(after);
        Assert.False(IsPaper(gone.At(Card.X, Card.Y)), "The card is gone; the game shows again.");
        Assert.True(gone.At(Corner.X, Corner.Y).B > dimmed.B, "The game is no longer dimmed.");
    }

    private static bool IsPaper(Color32 c) => c.R > 235 && c.G > 230 && c.B > 215;
}
