/*
 * Starts the executable against deliberately damaged surroundings and judges it by exit code,
 * standard error and the files left behind. The folder and leftover tests remove the display,
 * which shows that their work happens before a window is needed. The crash test needs a real
 * window, because its error is thrown from a frame.
 */
namespace Jigsaw.Desktop.Tests.Hostile;

/// <summary>
/// The executable on a broken machine: an unusable data or cache folder is refused before the window opens with
/// one line and exit code 1; leftover temp files of interrupted writes are removed at start-up (a fresh one is
/// kept); an unexpected error leaves by the fatal-error path with a log file in the data folder.
/// </summary>
public sealed class BrokenMachineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each theory row gets its own folder.
    /// </summary>
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-broken-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    /// <summary>
    /// Each row holds a label for failure messages, a folder template and a fragment of the
    /// expected refusal. {file} is replaced by the path of an ordinary file, and an xdg: prefix
    /// sends the folder through the environment instead of the command line. The /proc and
    /// /sys/kernel rows rely on Linux virtual file systems, where ordinary folders and files cannot
    /// be created.
    /// </summary>
    public static TheoryData<string, string, string> UnusableFolders => new()
    {
        { "a file", "{file}", "it is a file, not a folder" },
        { "a path under a file", "{file}/data", "is a file, so no folder can be made below it" },
        { "a folder that cannot be created", "/proc/jigsaw-data", "it cannot be created" },
        { "a folder no file can be written in", "/sys/kernel", "no file can be written in it" },
        { "XDG_DATA_HOME naming a file", "xdg:{file}", "is a file, so no folder can be made below it" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_is_refused_with_one_line_and_exit_code_1(string what, string folder, string reason)
    {
        string file = Path.Combine(_temp, "not-a-folder");
        File.WriteAllText(file, "x");
        // For example, {file}/data becomes a path below not-a-folder, while xdg:{file} keeps its
        // prefix for the branch below.
        folder = folder.Replace("{file}", file, StringComparison.Ordinal);
        var environment = new Dictionary<string, string>();
        var args = new List<string> { "--frames", "1" };
        // The slice drops the four characters of "xdg:". No --data-dir is passed here, so the
        // folder has to come from XDG_DATA_HOME.
        if (folder.StartsWith("xdg:", StringComparison.Ordinal))
            environment["XDG_DATA_HOME"] = folder[4..];
        else
            args.AddRange(["--data-dir", folder]);

        // No display: the check comes before the window, so the refusal must not depend on one.
        var run = DesktopProcess.Run(args, withoutDisplay: true, environment: environment);

        Assert.True(run.ExitCode == 1, $"{what}: exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        // Assert.Single both requires exactly one non-empty line and returns it for the checks
        // that follow.
        string line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("The data folder ", line);
        Assert.Contains(reason, line);
        // Lines of a .NET stack trace begin with this text, so none may reach the user.
        Assert.DoesNotContain("   at ", run.StandardError);
    }

    [Fact]
    public void Leftover_temp_files_are_removed_at_start_up_and_a_fresh_one_is_kept()
    {
        string data = Path.Combine(_temp, "data");
        string saves = Path.Combine(data, "Saves");
        Directory.CreateDirectory(saves);
        // Builds names such as prefs.json.4242.<32 hex digits>.tmp, the pattern the clean-up has
        // to recognise.
        string Temp(string folder, string target) => Path.Combine(folder, $"{target}.4242.{Guid.NewGuid():N}.tmp");
        string[] leftovers = [Temp(data, "prefs.json"), Temp(saves, "Lakes_0_15.xml"), Temp(data, "InfoSaves.xml"), Temp(Path.Combine(data, "cache"), "x")];
        string fresh = Temp(saves, "Lakes_1_15.xml");
        string foreign = Path.Combine(data, "notes.tmp");
        foreach (string path in leftovers.Append(fresh).Append(foreign))
        {
            // Only Saves exists so far; the cache folder is created here.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "partial");
        }
        // notes.tmp is made as old as the leftovers, so its survival can only come from its name,
        // not its age.
        foreach (string path in leftovers.Append(foreign))
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(-1));
        // Written while the game runs: by a write of this run, or of another copy of the game.
        File.SetLastWriteTimeUtc(fresh, DateTime.UtcNow.AddMinutes(10));

        var run = DesktopProcess.Run(["--data-dir", data, "--frames", "1"], withoutDisplay: true);

        // Without a display the start ends with code 2 instead of 1, so the data folder was
        // accepted and the removals checked below came before the window failed.
        Assert.Equal(2, run.ExitCode);
        Assert.All(leftovers, path => Assert.False(File.Exists(path), path));
        Assert.True(File.Exists(fresh));
        Assert.True(File.Exists(foreign));
        Assert.Contains("Removed the leftover temp file of an interrupted write", run.StandardError);
    }

    [WindowFact]
    public void An_unexpected_error_writes_the_error_and_the_last_log_lines_to_a_file_and_exits_clearly()
    {
        string data = Path.Combine(_temp, "data");

        // The limit of 200 frames ends the run even if the demo throws nothing; the exit code
        // check would then fail.
        var run = DesktopProcess.Run(["--data-dir", data, "--demo", "crash", "--frames", "200"]);

        Assert.True(run.ExitCode == FatalError.ExitCode, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        string report = Path.Combine(data, FatalError.FileName);
        string last = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        // The last line of standard error must match exactly, including the report's path; the
        // stack trace belongs in the file alone.
        Assert.Equal($"The game stopped on an unexpected error (InvalidOperationException: Demo crash: an error thrown on purpose from a frame); the details are in {report}.", last);
        Assert.DoesNotContain("   at ", run.StandardError);
        string text = File.ReadAllText(report);
        Assert.Contains("System.InvalidOperationException: Demo crash", text);
        Assert.Contains("   at Jigsaw.Desktop.RunObserver.BeforeFrame", text);
        Assert.Contains("Last log lines:", text);
        // A line logged during start-up shows that the report carries log output from before the
        // error.
        Assert.Contains("Start-up: shipped files", text);
    }
}
