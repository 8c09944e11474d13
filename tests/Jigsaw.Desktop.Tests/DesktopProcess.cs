using System.Diagnostics;

namespace Jigsaw.Desktop.Tests;

/// <summary>
/// Starts the built executable as a child process (MonoGame allows one game per process, so a window cannot
/// open inside the test host) and collects its exit code and output. Without a display it runs the child
/// under xvfb-run when that is installed.
/// </summary>
public static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public sealed record Result(int ExitCode, string StandardOutput, string StandardError);

    /// <summary>The repository root (the folder holding Jigsaw.slnx).</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>Where the window tests leave their screenshots for people to look at.</summary>
    public static string ArtifactsFolder => Path.Combine(RepositoryRoot, "artifacts");

    public static bool HasDisplay =>
        !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>Runs the executable with the given arguments and extra environment variables;
    /// <paramref name="withoutDisplay"/> removes the display variables to see the refusal.</summary>
    /// <paramref name="started"/> is handed the child as soon as it runs (a test that watches it while it runs).
    public static Result Run(IEnumerable<string> args, bool withoutDisplay = false, IReadOnlyDictionary<string, string>? environment = null,
        Action<Process>? started = null)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = RepositoryRoot,
        };
        // A test that names its own display (or none) gets exactly that, not a virtual one.
        bool ownDisplay = withoutDisplay || environment?.ContainsKey("DISPLAY") == true;
        if (!ownDisplay && !HasDisplay && XvfbRun is { } xvfb)
        {
            start.FileName = xvfb;
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" })
                start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
        }
        start.ArgumentList.Add(ExecutablePath);
        foreach (string a in args)
            start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        if (ownDisplay)
            start.Environment.Remove("WAYLAND_DISPLAY");
        if (withoutDisplay)
            start.Environment.Remove("DISPLAY");

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The executable did not start.");
        started?.Invoke(process);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Jigsaw.Desktop {string.Join(' ', args)} ran longer than {Timeout.TotalSeconds} s.");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The executable built in the same configuration as these tests.</summary>
    private static string ExecutablePath
    {
        get
        {
            // The tests sit in bin/<configuration>/<framework>/; the executable's output mirrors that.
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string framework = here.Name;
            string configuration = here.Parent!.Name;
            string path = Path.Combine(RepositoryRoot, "src", "Jigsaw.Desktop", "bin", configuration, framework, "Jigsaw.Desktop.dll");
            return File.Exists(path) ? path : throw new FileNotFoundException($"Build the solution first: '{path}' is missing.");
        }
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Jigsaw.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No Jigsaw.slnx above '{AppContext.BaseDirectory}'.");
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
