using Jigsaw.StandIn.Game;

namespace Jigsaw.Desktop.Tests.Events;

/// <summary>
/// The shipped Nature Trail event in a real window against the stand-in game server, from the main play screen's
/// event button: the tutorial, the event page, the laugh
/// meter played to its result, the event picture started with the pieces won; then a second start during the
/// wait, the clock moved past it, and the ranking. The screenshots stay in artifacts/ to be looked at.
/// </summary>
public sealed class SpecialEventWindowTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-event-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    private static string Shot(string name) => Path.Combine(DesktopProcess.ArtifactsFolder, "event-" + name + ".png");

    /// <summary>
    /// Writes the script under its own name, runs it against the given server and fails with the
    /// full output on a non-zero exit code. Callers therefore only examine runs that ended
    /// normally. Every call passes the same _temp as data folder, which is what carries progress
    /// from one run to the next.
    /// </summary>
    private DesktopProcess.Result Run(string name, string script, GameStandInServer server)
    {
        string path = Path.Combine(_temp, name + ".script");
        File.WriteAllText(path, script);
        var run = DesktopProcess.Run(["--script", path, "--data-dir", _temp, "--game-server", server.BaseUrl]);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{run.StandardOutput}{run.StandardError}");
        return run;
    }

    [WindowFact]
    public void An_event_is_played_through_its_mini_game_wait_and_ranking()
    {
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        // Started before the first run and disposed after the last check, so both children talk to
        // the same server instance.
        using var server = GameStandInServer.Start();
        // Frame numbers rise through the script, and each press lasts two frames. The pauses
        // before screenshots give each screen time to appear, the longest being from the release
        // at 654 to the puzzle picture at 1000.
        Run("play", $"""
            frame 300 screenshot {Shot("menu")}
            frame 302 down 736 36
            frame 304 up 736 36
            frame 340 screenshot {Shot("tutorial")}
            frame 342 down 760 456
            frame 344 up 760 456
            frame 380 screenshot {Shot("page")}
            frame 382 down 800 610
            frame 384 up 800 610
            frame 420 screenshot {Shot("minigame")}
            frame 422 down 640 420
            frame 424 up 640 420
            frame 451 down 640 446
            frame 453 up 640 446
            frame 470 screenshot {Shot("stopped")}
            frame 600 screenshot {Shot("won")}
            frame 602 down 640 458
            frame 604 up 640 458
            frame 650 screenshot {Shot("start-game")}
            frame 652 down 840 540
            frame 654 up 840 540
            frame 1000 screenshot {Shot("puzzle")}
            frame 1002 close
            """, server);
        // Read before the second run starts, because that run changes the same file.
        string events = File.ReadAllText(Path.Combine(_temp, "content", "specialEvent", "eventsConfig.json"));
        Assert.Contains("\"IsWaitNextTask\":true", events, StringComparison.Ordinal);
        // The search covers the whole file, so a single PiecesCount of 0 followed by a comma fails
        // the test.
        Assert.DoesNotContain("\"PiecesCount\":0,", events, StringComparison.Ordinal);

        // There is no tutorial step this time: the press at (800, 610), which the first run made
        // on the event page, directly follows the event button. The clock command sits between the
        // waiting and wait-over pictures, so one run shows both states.
        var second = Run("wait", $"""
            frame 300 down 736 36
            frame 302 up 736 36
            frame 340 down 800 610
            frame 342 up 800 610
            frame 380 screenshot {Shot("waiting")}
            frame 382 clock 31
            frame 420 screenshot {Shot("wait-over")}
            frame 422 down 1030 120
            frame 424 up 1030 120
            frame 440 down 755 210
            frame 442 up 755 210
            frame 540 screenshot {Shot("ranking")}
            frame 542 resize 1024 768
            frame 580 screenshot {Shot("ranking-resized")}
            frame 582 quit
            """, server);
        // The request log lives in the test process and covers both runs.
        Assert.Contains(server.Requests.Entries, e => e.Path.Contains("offers/list/", StringComparison.Ordinal));
        events = File.ReadAllText(Path.Combine(_temp, "content", "specialEvent", "eventsConfig.json"));
        // The same flag was true after the first run, so this shows that the second run ended the
        // wait and saved it.
        Assert.Contains("\"IsWaitNextTask\":false", events, StringComparison.Ordinal);
        foreach (var name in new[] { "menu", "tutorial", "page", "minigame", "won", "start-game", "puzzle", "waiting", "wait-over", "ranking", "ranking-resized" })
            Assert.True(File.Exists(Shot(name)), name + " was not taken");
        Assert.False(second.StandardOutput.Contains(" ERROR ", StringComparison.Ordinal), second.StandardOutput);
    }
}
