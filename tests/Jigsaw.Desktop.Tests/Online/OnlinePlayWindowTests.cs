using Jigsaw.Desktop.Tests.Play;
using Jigsaw.StandIn.Game;

namespace Jigsaw.Desktop.Tests.Online;

/// <summary>
/// The game in a real window against the stand-in game server: it logs in (and so gets its profile and the
/// balances the server kept), reports the device, and the finished 5 × 3 puzzle posts its time and reads the
/// picture's score table. The screenshot after the play stays in artifacts/ to be looked at.
/// </summary>
public sealed class OnlinePlayWindowTests : IDisposable
{
    private const string DeviceGuid = "0f6a4c36-8f0e-4f54-9d47-2f1b86c2a8d1";

    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-online-play-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void A_game_against_the_stand_in_logs_in_restores_the_balances_and_posts_the_finished_puzzle()
    {
        const string before = "artifacts/online-play-before.png", after = "artifacts/online-play-after.png";
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        string script;
        using (var play = new PlayThroughScript(_temp))
            script = play.Build(before, after);
        string scriptPath = Path.Combine(_temp, "play.script");
        File.WriteAllText(scriptPath, script);
        File.WriteAllText(Path.Combine(_temp, "device_id"), DeviceGuid);
        string id = GameServerState.IdOf(DeviceGuid);
        using var server = GameStandInServer.Start();
        server.State.SetBalance(id, 5000, 777);

        var run = DesktopProcess.Run(["--play", $"{PlayThroughScript.Alias}:0:{PlayThroughScript.Board.Small.Mode}:continue", "--script", scriptPath,
            "--data-dir", _temp, "--game-server", server.BaseUrl]);

        string output = run.StandardOutput + run.StandardError;
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{output}");
        Assert.Contains("puzzle finished " + PlayThroughScript.Board.Small.Mode, output);
        string[] requests = server.Requests.Entries.Select(e => e.Path).ToArray();
        string log = string.Join("\n", requests);
        Assert.Contains($"puzzle/profile/login/{id}", requests);
        Assert.NotNull(server.State.Device(id));
        Assert.Contains(requests, r => r.StartsWith($"puzzle/highscore/score/{id}?score=", StringComparison.Ordinal) && r.EndsWith("&image=VarizOdaror_1&level=0&rotataion=False&generated=false", StringComparison.Ordinal));
        Assert.True(requests.Any(r => r.StartsWith($"puzzle/highscore/result/{id}?&image=VarizOdaror_1&level=0", StringComparison.Ordinal)), log);
        Assert.True(File.Exists(Path.Combine(_temp, "player.xml")));
        // The piggy bank took the server's balance (the coins show once the coin counter is on screen).
        Assert.Contains("Request= " + server.BaseUrl + "/puzzle/bank/total/" + id + "  resp status= 200", output);
        // The finished puzzle then drops its reward in on top of the server's balance.
        string prefs = File.ReadAllText(Directory.GetFiles(_temp, "*.json").Single(f => File.ReadAllText(f).Contains("current_balance_piggy_bank")));
        var piggy = System.Text.RegularExpressions.Regex.Match(prefs, "\"current_balance_piggy_bank\":\\s*\"?(\\d+)");
        Assert.True(piggy.Success && int.Parse(piggy.Groups[1].Value) is > 777 and < 777 + 1000, prefs);
        Assert.DoesNotContain("@example.invalid", output);
        Assert.True(File.Exists(Path.Combine(DesktopProcess.RepositoryRoot, after)));
    }
}
