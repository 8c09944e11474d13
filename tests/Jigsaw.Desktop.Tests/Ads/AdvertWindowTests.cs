using Jigsaw.Desktop.Tests.Play;
using Jigsaw.Engine.Graphics;
using Jigsaw.StandIn;

namespace Jigsaw.Desktop.Tests.Ads;

/// <summary>
/// The adverts in the real window, from the end of a puzzle opened with "--play": the congratulations card's
/// video button plays the placeholder network's rewarded video, whose reward doubles the card's amounts; the
/// claim goes through the network's interstitial card to the menu, and its close button (once the countdown
/// has run) uncovers the menu. The screenshots stay in artifacts/.
/// </summary>
public sealed class AdvertWindowTests : IDisposable
{
    // Where the card puts its parts on a 1280×720 screen (one UI unit a pixel).
    private static readonly (int X, int Y) Close = (980, 165);
    private static readonly (int X, int Y) Card = (640, 160);
    private static readonly (int X, int Y) Picture = (640, 260);

    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-window-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void A_finished_puzzle_doubles_its_reward_with_the_placeholder_video_and_closes_through_an_interstitial_to_the_menu()
    {
        // The second edition's shipped set is no set of this edition's catalogue, so adverts are not suppressed
        // for it (the shipped set of the edition would be). One piece is left in the tray; a magnet places it.
        const string Alias = "Divuzi_Vaz";
        PlayThroughScript.WriteSave(_temp, new PlayThroughScript.Board(0, 5, 3, id => id != 7), Alias);
        // The configuration leaves the advert network as the only weighted source, so the interstitial shows.
        using var server = StandInServer.Start();
        server.SetRule("vxq_home_ads.json", new ResponseRule { Body = """{"sources":[{"source":"BEL_ADS","Weight":0}]}""" });
        string Shot(string name) => Path.Combine(DesktopProcess.ArtifactsFolder, "advert-flow-" + name + ".png");
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        string script = Path.Combine(_temp, "flow.script");
        File.WriteAllText(script, $"""
            frame 300 down {Magnet.X} {Magnet.Y}
            frame 302 up {Magnet.X} {Magnet.Y}
            frame 420 screenshot {Shot("congratulations")}
            frame 430 down {Video.X} {Video.Y}
            frame 432 up {Video.X} {Video.Y}
            frame 480 screenshot {Shot("video")}
            frame 900 screenshot {Shot("doubled")}
            frame 910 down {Claim.X} {Claim.Y}
            frame 912 up {Claim.X} {Claim.Y}
            frame 1000 screenshot {Shot("interstitial")}
            frame 1300 down {Close.X} {Close.Y}
            frame 1302 up {Close.X} {Close.Y}
            frame 1400 screenshot {Shot("menu")}
            frame 1410 quit
            """);

        var run = DesktopProcess.Run(["--play", $"{Alias}:0:0:continue", "--content-server", server.GameContentServer, "--script", script, "--data-dir", _temp]);

        string output = run.StandardOutput + run.StandardError;
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{output}");
        Assert.Contains("REWARDVIDEOFINISHEDSUCCESSFULY", output);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(output, "Everything went well"));
        Assert.Contains("Placeholder advert network: showing interstitial", output);
        var video = ScreenImage.Load(Shot("video"));
        var green = video.At(Picture.X, Picture.Y);
        Assert.True(green.G > green.R + 60, $"the video's green picture: {green}");
        var spent = ScreenImage.Load(Shot("doubled")).At(Video.X + 150, Video.Y);
        Assert.True(Math.Abs(spent.R - spent.B) < 25, $"the video button is spent (grey) once the reward doubled: {spent}");
        var interstitial = ScreenImage.Load(Shot("interstitial"));
        var blue = interstitial.At(Picture.X, Picture.Y);
        Assert.True(blue.B > blue.R + 80, $"the interstitial's blue picture over the menu: {blue}");
        Assert.False(IsPaper(ScreenImage.Load(Shot("menu")).At(Card.X, Card.Y)), "The interstitial is closed over the menu.");
    }

    // The game screen's magnet button, and the congratulations card's video and claim buttons.
    private static readonly (int X, int Y) Magnet = (80, 280);
    private static readonly (int X, int Y) Video = (640, 488);
    private static readonly (int X, int Y) Claim = (640, 564);

    private static bool IsPaper(Color32 c) => c.R > 235 && c.G > 230 && c.B > 215;
}
