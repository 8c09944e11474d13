using System.Diagnostics;
using System.Globalization;
using Jigsaw.Bench.Cutting;

namespace Jigsaw.Bench.Frames;

/// <summary>
/// The "frame-time" command: runs the built game in a real window (under xvfb-run when there is no display) on a
/// fresh data folder, straight into a board with --play, with the frame-time record on, and prints the main
/// thread's CPU per frame from the game scene's first frame to play, and during idle play: p50, p95, max and
/// the frames over the budget. Usage: frame-time [--mode 8] [--frames 240] [--budget 8] [--runs 1] [--keep x] [--menu x]
/// (--menu: only start-up, from the process's start to the menu's first frame drawn)
/// (the game must be built in Release first: dotnet build src/Jigsaw.Desktop -c Release).
/// </summary>
public static class FrameTiming
{
    public static int Run(string[] args)
    {
        var options = new CommandOptions(args);
        int mode = options.Number("--mode", 8), frames = options.Number("--frames", 240), runs = Math.Max(1, options.Number("--runs", 1));
        double budget = options.Number("--budget", 8);
        string dataDir = Path.Combine(Path.GetTempPath(), "jigsaw-frame-time-" + Environment.ProcessId);
        for (int run = 0; run < runs; run++)
        {
            // The first run starts from an empty folder (shipped files copied); later runs reuse it.
            string record = Path.Combine(dataDir, $"frames-{run}.tsv");
            if (options.Text("--menu") != null)
            {
                // Start-up alone: the run goes to the menu and stops.
                RunGame(dataDir, record, "--frames 30", out var menu);
                Console.WriteLine($"{(run == 0 ? "first run" : "later run")}: {menu}");
                continue;
            }
            int exit = RunGame(dataDir, record, $"--play {PlayAlias}:0:{mode} --frames {frames}", out var startup);
            if (exit != 0)
            {
                Console.Error.WriteLine($"The game exited with code {exit}.");
                return exit;
            }
            var rows = FrameRecord.Read(record);
            var setUp = rows.SkipWhile(f => f.Phase is "loading" or "menu").TakeWhile(f => f.Phase != "play").ToList();
            var idle = rows.SkipWhile(f => f.Phase != "play").Skip(1).ToList();
            string label = run == 0 ? "first run" : "later run";
            Console.WriteLine($"{label}, mode {mode}, budget {budget:F0} ms; start-up {startup}");
            foreach (var phase in new[] { "cutting", "placing" })
                Console.WriteLine($"  {phase,-8} {FrameRecord.Summary(setUp.Where(f => f.Phase == phase).ToList(), budget)}");
            Console.WriteLine($"  set-up   {FrameRecord.Summary(setUp, budget)}");
            Console.WriteLine($"  start of play {(idle.Count > 0 || rows.Any(f => f.Phase == "play") ? rows.First(f => f.Phase == "play").CpuMs.ToString("F2", CultureInfo.InvariantCulture) + " ms CPU" : "not reached")}");
            Console.WriteLine($"  idle play {FrameRecord.Summary(idle, budget / 2)}");
        }
        if (options.Text("--keep") == null)
            Directory.Delete(dataDir, recursive: true);
        return 0;
    }

    public const string PlayAlias = "VarizOdaror";

    /// <summary>Runs the game to its frame limit; <paramref name="startup"/> is what the game logged about its
    /// first menu or game frame.</summary>
    public static int RunGame(string dataDir, string record, string arguments, out string startup)
    {
        string game = Path.Combine(Play.PlayScenario.RepositoryRoot(), "src", "Jigsaw.Desktop", "bin", "Release", "net10.0", "Jigsaw.Desktop.dll");
        if (!File.Exists(game))
            throw new FileNotFoundException("Build the game first: dotnet build src/Jigsaw.Desktop -c Release", game);
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = new ProcessStartInfo(display ? "dotnet" : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!display)
        {
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" })
                start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(game);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        foreach (string a in arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            start.ArgumentList.Add(a);
        start.Environment["JIGSAW_FRAME_LOG"] = record;
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        startup = (output + stderr.Result).Split('\n').FirstOrDefault(l => l.Contains("First frame of", StringComparison.Ordinal))?.Trim() ?? "(not logged)";
        return process.ExitCode;
    }
}
