/*
 * Drives the real game through one long menu visit with a single script of clicks, typed text, key
 * presses and resizes, and checks the results after the process has exited. The evidence is of two
 * kinds: files the game left in its data directory (mail, preferences, photo folder) and colours
 * sampled from the screenshots. Every step relies on the screen the step before it left open, so a
 * click that misses can make later checks fail too.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.Tests.Screens;

/// <summary>
/// A player's visit through the menus in the real window, offline: the settings from the main play screen (the
/// profile filled in and an issue report sent, then the music volume and the sticking changed), an own photo
/// added through the game's own chooser and played, the settings of the game screen (game options only, and
/// after a resize), back to the own photos and the photo deleted. The screenshots stay in artifacts/.
/// </summary>
public sealed class SettingsAndPhotosWindowTests : IDisposable
{
    // Where things are on a 1280×720 screen (one UI unit a pixel).
    private static readonly (int X, int Y) SettingsButton = (1226, 36);
    private static readonly (int X, int Y) PhotosButton = (1030, 36);
    private static readonly (int X, int Y) Nickname = (730, 288);
    private static readonly (int X, int Y) Email = (730, 398);
    private static readonly (int X, int Y) Report = (730, 520);
    private static readonly (int X, int Y) GameTab = (370, 160);
    /// <summary>
    /// One click on the slider's track sets the volume; nothing is dragged.
    /// </summary>
    private static readonly (int X, int Y) MusicSlider = (300, 346);
    private static readonly (int X, int Y) StickingOff = (510, 446);
    private static readonly (int X, int Y) Close = (1050, 90);
    private static readonly (int X, int Y) AddPhoto = (1100, 56);
    private static readonly (int X, int Y) FirstFile = (600, 210);
    private static readonly (int X, int Y) Choose = (913, 590);
    private static readonly (int X, int Y) Play = (710, 602);
    private static readonly (int X, int Y) Delete = (900, 602);
    private static readonly (int X, int Y) Yes = (772, 458);
    private static readonly (int X, int Y) GameMenuButton = (80, 60);
    private static readonly (int X, int Y) GameMenuSettings = (1065, 478);
    private static readonly (int X, int Y) GameMenuBack = (1065, 612);

    /// <summary>
    /// A fresh directory makes the profile start empty and leaves only this run's mail and photos
    /// to be found.
    /// </summary>
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-settings-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    private static string Shot(string name) => Path.Combine(DesktopProcess.ArtifactsFolder, "visit-" + name + ".png");

    /// <summary>
    /// The button is down for two frames, so anything that depends on the click comes later: a
    /// click at frame 410 is released at 412 and its text typed at 414. The text ends in a line
    /// break so that calls can be joined directly.
    /// </summary>
    private static string Click((int X, int Y) at, int frame) => $"frame {frame} down {at.X} {at.Y}\nframe {frame + 2} up {at.X} {at.Y}\n";

    [WindowFact]
    public void Settings_and_an_own_photo_are_used_through_the_menus()
    {
        string data = Path.Combine(_temp, "data");
        // The picture has to be in place before the game starts, as the script picks the first
        // file the chooser lists.
        string pictures = Path.Combine(data, "My Pictures");
        Directory.CreateDirectory(pictures);
        File.Copy(Path.Combine(DesktopProcess.RepositoryRoot, "assets", "StreamingAssets", "Textures", "Packages", "VarizOdaror", "VarizOdaror_2.jpg"), Path.Combine(pictures, "holiday.jpg"));
        string[] names = ["settings", "reported", "options", "photos", "photo", "game", "game-settings", "game-settings-resized", "back", "deleted"];
        // Removes pictures of an earlier run, so that a screenshot this run fails to take is
        // reported as missing instead of an old one being checked. Deleting a file that does not
        // exist does nothing.
        foreach (string name in names)
            File.Delete(Shot(name));
        string script = Path.Combine(_temp, "visit.script");
        // Frame numbers only rise, with longer gaps where more has to load, such as 310 frames
        // between the click on play and the game's screenshot. The window goes back to 1280×720
        // before the last clicks because the click positions hold only at that size. A step put in
        // between needs the later frames moved along.
        File.WriteAllText(script,
            Click(SettingsButton, 340) + $"frame 400 screenshot {Shot("settings")}\n"
            + Click(Nickname, 410) + "frame 414 text Tester\n" + Click(Email, 420) + "frame 424 text tester@example.org\n"
            + Click(Report, 430) + $"frame 460 screenshot {Shot("reported")}\n"
            + Click(GameTab, 470) + Click(MusicSlider, 480) + Click(StickingOff, 490) + $"frame 510 screenshot {Shot("options")}\n"
            + Click(Close, 520) + Click(PhotosButton, 540) + $"frame 600 screenshot {Shot("photos")}\n"
            + Click(AddPhoto, 610) + Click(FirstFile, 640) + Click(Choose, 650) + $"frame 680 screenshot {Shot("photo")}\n"
            + Click(Play, 690) + $"frame 1000 screenshot {Shot("game")}\n"
            + Click(GameMenuButton, 1010) + Click(GameMenuSettings, 1060) + $"frame 1100 screenshot {Shot("game-settings")}\n"
            + "frame 1110 resize 1024 768\n" + $"frame 1160 screenshot {Shot("game-settings-resized")}\n"
            + "frame 1170 resize 1280 720\nframe 1200 key Escape\n"
            + Click(GameMenuBack, 1230) + $"frame 1600 screenshot {Shot("back")}\n"
            + Click(Delete, 1610) + Click(Yes, 1650) + $"frame 1700 screenshot {Shot("deleted")}\n"
            + "frame 1710 quit\n");

        var run = DesktopProcess.Run(["--script", script, "--data-dir", data]);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");

        string outbox = Path.Combine(data, "Outbox");
        // Assert.Single returns the one match, so no report and two reports both fail here.
        string mail = File.ReadAllText(Assert.Single(Directory.GetFiles(outbox, "*issue-report.eml")));
        Assert.Contains("Subject: Report Issue from Tester ", mail);
        string prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"puzzle_sticking\": 0", prefs);
        // This compares text, so any volume whose digits begin with 0.3, such as 0.35, would fail;
        // the slider click has to land outside that range.
        Assert.DoesNotContain("\"music_volume\": 0.3", prefs);

        var settings = ScreenImage.Load(Shot("settings"));
        Assert.True(IsPaper(settings.At(640, 620)), "The settings card.");
        // The point lies on the profile tab, which is blue while selected.
        Assert.True(IsBlue(settings.At(640, 175)), "It opens on the profile tab while the profile is empty.");
        var photo = ScreenImage.Load(Shot("photo"));
        // The area holds 520 × 300 = 156,000 pixels, so well over a third of them must differ from
        // the page's paper colour.
        Assert.True(photo.Count(new PixelRect(380, 160, 520, 300), c => !IsPaper(c)) > 60_000, "The photo fills its page.");
        var gameSettings = ScreenImage.Load(Shot("game-settings"));
        // Samples the places of both the game tab and the profile tab; blue at either one fails.
        Assert.False(IsBlue(gameSettings.At(370, 175)) || IsBlue(gameSettings.At(640, 175)), "No tab strip in the game.");
        Assert.True(IsPaper(gameSettings.At(640, 620)), "The settings card over the game.");
        var resized = ScreenImage.Load(Shot("game-settings-resized"));
        Assert.Equal((1024, 768), (resized.Width, resized.Height));
        // (512, 384) is the exact centre of the resized window.
        Assert.True(IsPaper(resized.At(512, 384)), "The card stays in the middle.");
        // GetFiles throws when the folder is missing, so this needs the photo's folder to exist as
        // well as to hold no picture after the deletion.
        Assert.Empty(Directory.GetFiles(Path.Combine(data, "Textures", "Packages", "MyImages"), "*.jpg"));
    }

    private static bool IsPaper(Color32 c) => c.R > 235 && c.G > 230 && c.B > 215;

    /// <summary>
    /// For example (60, 120, 200) passes, while a paper tone such as (250, 245, 230) fails because
    /// its blue does not exceed its red.
    /// </summary>
    private static bool IsBlue(Color32 c) => c.B > c.R + 80 && c.B > 170;
}
