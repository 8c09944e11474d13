/*
 * Drives the piggy demo through one child process with a script of frame-numbered clicks and
 * screenshots. The checks run after the process has exited, on its log output and on the
 * prefs.json it left in the temporary data folder.
 */
using System.Text.RegularExpressions;

namespace Jigsaw.Desktop.Tests.Economy;

/// <summary>The piggy bank of a fresh installation (100 coins in it) shaken by its tail and then broken, in a
/// real window; the screenshots stay in artifacts/ to be looked at.</summary>
public sealed class PiggyBankWindowTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-piggy-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    private static string Shot(string name) => Path.Combine(DesktopProcess.ArtifactsFolder, "economy-piggy-" + name + ".png");

    [WindowFact]
    public void The_piggy_bank_is_shaken_once_and_broken_into_the_coins()
    {
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        // Each click is a down and an up one frame apart at the same window pixel. Screenshots are
        // placed some frames after a release, such as frame 100 after the release at 63, so that
        // the screen has time to change.
        string script = $"""
            frame 60 screenshot {Shot("full")}
            frame 62 down 698 256
            frame 63 up 698 256
            frame 100 screenshot {Shot("shaken")}
            frame 102 down 520 526
            frame 103 up 520 526
            frame 110 down 760 526
            frame 111 up 760 526
            frame 130 screenshot {Shot("broken")}
            frame 131 quit
            """;
        string scriptPath = Path.Combine(_temp, "piggy.script");
        File.WriteAllText(scriptPath, script);

        var run = DesktopProcess.Run(["--demo", "piggy", "--script", scriptPath, "--data-dir", _temp]);

        string output = run.StandardOutput + run.StandardError;
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{output}");
        var shake = Regex.Match(output, @"Click Shake for (\d+)");
        Assert.True(shake.Success, "no shake:\n" + output);
        Assert.Single(Regex.Matches(output, "Click Shake for"));
        // The bonus is not fixed, so it is taken from the log and used to work out the expected
        // balance.
        int bonus = int.Parse(shake.Groups[1].Value);
        Assert.InRange(bonus, 1, 100);
        Assert.Contains("CLICK OnRaidBtnClick", output);
        string prefs = File.ReadAllText(Path.Combine(_temp, "prefs.json"));
        // A bonus of 40 would require 3000 + 100 + 40 = 3140 coins; the word boundary keeps a
        // longer number such as 31405 from matching.
        Assert.Matches($"\"inventory_balance_puzzle.currency.coin\":\\s*{3000 + 100 + bonus}\\b", prefs);
        Assert.Matches("\"current_balance_piggy_bank\":\\s*100\\b", prefs);
        foreach (var name in new[] { "full", "shaken", "broken" })
            Assert.True(File.Exists(Shot(name)), name + " was not taken");
    }
}
