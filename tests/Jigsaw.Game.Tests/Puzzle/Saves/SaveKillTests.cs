/*
 * Starts the bench program's save loop as a child process, kills it shortly after it reports
 * ready, and reads what it left on disk. Each of four folders has its own task, which runs 50
 * rounds one after another, so a child goes on from the files its killed predecessor left. The
 * files are read directly with the serializers and not through the game's loaders, which would set
 * a damaged file aside and start anew.
 */
using System.Diagnostics;
using System.Xml;
using System.Xml.Serialization;
using Jigsaw.Bench.Saves;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

/// <summary>
/// A child process plays the 23 × 14 game and saves after every move; it is killed at random moments, 200
/// times over four folders. After every kill each file of the game, the index and the progress must read
/// whole (the old version or the new one), and the game must still have its save.
/// </summary>
public sealed class SaveKillTests : SavesTestBase
{
    private const int Folders = 4;
    private const int KillsPerFolder = 50;

    [Fact]
    public async Task Every_save_survives_a_kill_at_any_moment()
    {
        var folders = Enumerable.Range(0, Folders).Select(i => Path.Combine(Root, "kill" + i)).ToArray();
        var runs = folders.Select((folder, i) => Task.Run(() => KillRepeatedly(folder, seed: 1000 + i)));

        int[] verified = await Task.WhenAll(runs);

        Assert.All(verified, count => Assert.Equal(KillsPerFolder, count));
    }

    private static int KillRepeatedly(string folder, int seed)
    {
        var random = new Random(seed);
        int verified = 0;
        for (int kill = 0; kill < KillsPerFolder; kill++)
        {
            // Every round gets its own seed: folder 0 uses 100000 to 100049 and folder 1 starts at
            // 100100, so they stay apart as long as a folder has at most 100 rounds.
            using var child = StartChild(folder, seed * 100 + kill);
            WaitUntilReady(child);
            Thread.Sleep(random.Next(0, 40));
            child.Kill(entireProcessTree: true);
            // The kill is only a request; the files may be read once the process has really ended.
            child.WaitForExit();
            Verify(folder, kill);
            verified++;
        }
        return verified;
    }

    private static Process StartChild(string folder, int seed)
    {
        string bench = typeof(SaveLoop).Assembly.Location;
        // Prefers the dotnet host named by the environment and falls back to the one on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "exec", bench, "save-loop", folder, seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        var child = Process.Start(start)!;
        // Standard error is read and dropped, since a full pipe would block the child in the
        // middle of its work.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        return child;
    }

    private static void WaitUntilReady(Process child)
    {
        var line = child.StandardOutput.ReadLineAsync();
        // A child that ends early closes its output, the line is then null, and this fails at once
        // instead of after 30 seconds.
        if (!line.Wait(TimeSpan.FromSeconds(30)) || line.Result != "ready")
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail($"The save loop did not start (exit: {(child.HasExited ? child.ExitCode : -1)})");
        }
    }

    private static void Verify(string folder, int kill)
    {
        string saves = Path.Combine(folder, "Saves");
        string where = $"{folder} after kill {kill}";
        // A file set aside means that a child met a damaged file when it started; the fresh file
        // written in its place would hide that from the checks below.
        Assert.Empty(Directory.GetFiles(folder, "*" + SaveXml.CorruptSuffix, SearchOption.AllDirectories));

        string plain = Path.Combine(saves, "Bench_0_8_rotation.save_v2");
        string completed = Path.Combine(saves, "Bench_0_8_completed_rotation.save_v2");
        // Both files may be there, when the kill falls between writing the completed file and
        // deleting the plain one; neither means a lost game.
        Assert.True(File.Exists(plain) || File.Exists(completed), $"The game has no save file {where}");
        foreach (string path in new[] { plain, completed }.Where(File.Exists))
        {
            var state = ReadWhole<PuzzleState>(SaveXml.State, path, where);
            // A game just started has no entries yet; any other has all 23 * 14 = 322.
            Assert.True(state.pieces.Length is 0 or 322, $"{path} has {state.pieces.Length} entries {where}");
            Assert.Equal(path == completed, state.completed);
        }

        var index = ReadWhole<List<SaveGameInfo>>(SaveXml.Index, Path.Combine(folder, "InfoSaves.xml"), where);
        Assert.Single(index);
        string progress = Path.Combine(folder, "progress.xml");
        // The progress file need not exist yet, so it is checked only when it does.
        if (File.Exists(progress))
            ReadWhole<GameProgressState>(SaveXml.Progress, progress, where);
    }

    private static T ReadWhole<T>(XmlSerializer serializer, string path, string where)
    {
        try
        {
            using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            return (T)serializer.Deserialize(reader)!;
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"{path} is torn {where}: {e.Message}\n{File.ReadAllText(path)}");
        }
    }
}
