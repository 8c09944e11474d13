/*
 * Checks that a reward and the record of its completion stay in step when the game ends abruptly.
 * One test runs the bench program's reward loop as a child process, waits for its "ready" line,
 * kills it and opens the same data folder in a headless game. The other writes a pending record by
 * hand and lets the next start work it off. In both, PendingProgressKey must be empty afterwards.
 */
using System.Diagnostics;
using Jigsaw.Bench.Economy;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Economy;

/// <summary>
/// A child process finishes a 5 × 3 puzzle and is killed while the congratulations screen shows; the next run on
/// the same data folder finds the puzzle paid exactly once: 3000 + 100 coins, 100 + 50 in the piggy bank, and
/// the completion recorded, whether it was killed at once or a while later.
/// </summary>
public sealed class RewardKillTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("jigsaw-reward-kill-").FullName;

    public void Dispose()
    {
        // A folder that cannot be deleted because of an IOException is left behind rather than
        // failing the test.
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void A_kill_on_the_congratulations_screen_leaves_the_puzzle_paid_once(int waitMilliseconds)
    {
        string data = Path.Combine(_root, "data" + waitMilliseconds);
        Directory.CreateDirectory(data);
        using (var child = StartChild(data))
        {
            WaitUntilReady(child);
            Thread.Sleep(waitMilliseconds);
            child.Kill(entireProcessTree: true);
            // Kill only asks for the end, so the wait makes sure that the child is gone before the
            // next game opens its folder.
            child.WaitForExit();
        }

        using var game = new HeadlessGame(dataPath: data).Start();
        game.StepUntilScene(SceneManager.MENU_SCENE);
        game.Host.Step(3);
        Assert.Equal((3100, 150), (StoreHelper.GetCurrencyCoinsCount(), CurrencyRewardManager.CurrentPiggyBankBalance));
        // A normalProgress of 0 is a completion of mode 0, not the lack of one.
        Assert.Equal(0, GameProgressState.Load().GetProgress(RewardLoop.Alias, 0).normalProgress);
        Assert.Equal("", SettingsManager.GetString(CurrencyRewardManager.PendingProgressKey, ""));
    }

    [Fact]
    public void A_payment_whose_record_was_not_written_is_recorded_at_the_next_start()
    {
        string data = Path.Combine(_root, "pending");
        using (var first = new HeadlessGame(dataPath: data).Start())
        {
            first.StepUntilScene(SceneManager.MENU_SCENE);
            // The record holds alias, picture, mode and rotation, one to a line: picture 2 of
            // "Bench", mode 5, rotated. It is written after this run has reached the menu, so it
            // is left for the next start.
            SettingsManager.SetString(CurrencyRewardManager.PendingProgressKey, "Bench\n2\n5\n1");
        }
        using var next = new HeadlessGame(dataPath: data).Start();
        next.StepUntilScene(SceneManager.MENU_SCENE);
        next.Host.Step(3);
        var progress = GameProgressState.Load().GetProgress("Bench", 2);
        // A rotated completion counts for the normal progress as well, so both read 5.
        Assert.Equal((5, 5), (progress.normalProgress, progress.rotationProgress));
        Assert.Equal("", SettingsManager.GetString(CurrencyRewardManager.PendingProgressKey, ""));
    }

    private static Process StartChild(string folder)
    {
        string bench = typeof(RewardLoop).Assembly.Location;
        // The dotnet command line sets DOTNET_HOST_PATH to the host it runs on; without it,
        // "dotnet" is looked up on the search path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "exec", bench, "reward-loop", folder })
            start.ArgumentList.Add(arg);
        var child = Process.Start(start)!;
        // Error output is read and dropped, because a redirected pipe that nobody empties can fill
        // up and block the child.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        return child;
    }

    private static void WaitUntilReady(Process child)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(90);
        while (DateTime.UtcNow < deadline)
        {
            // Reading asynchronously lets the wait end at the deadline even if the child prints
            // nothing. A null line means that its output has ended; lines other than "ready" are
            // passed over.
            var line = child.StandardOutput.ReadLineAsync();
            if (!line.Wait(deadline - DateTime.UtcNow) || line.Result == null)
                break;
            if (line.Result == "ready")
                return;
        }
        child.Kill(entireProcessTree: true);
        Assert.Fail($"The reward loop did not reach the congratulations screen (exit: {(child.HasExited ? child.ExitCode : -1)})");
    }
}
