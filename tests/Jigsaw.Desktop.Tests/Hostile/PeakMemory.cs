using System.Diagnostics;

namespace Jigsaw.Desktop.Tests.Hostile;

/// <summary>
/// Watches a child process and its descendants (the game runs under xvfb-run when there is no display) and
/// keeps the largest peak resident size the kernel reports for any of them (VmHWM of /proc/PID/status). The
/// peak only grows, so sampling every few milliseconds until the process ends misses nothing but its last
/// moments.
/// </summary>
public sealed class PeakMemory
{
    private long _peakKb;

    public long PeakMegabytes => Interlocked.Read(ref _peakKb) / 1024;

    public void Watch(Process process) => new Thread(() => Sample(process.Id)) { IsBackground = true }.Start();

    private void Sample(int root)
    {
        while (Directory.Exists($"/proc/{root}"))
        {
            foreach (int pid in Tree(root))
            {
                long kb = HighWaterKb(pid);
                if (kb > Interlocked.Read(ref _peakKb))
                    Interlocked.Exchange(ref _peakKb, kb);
            }
            Thread.Sleep(20);
        }
    }

    private static IEnumerable<int> Tree(int pid)
    {
        yield return pid;
        foreach (int child in Children(pid))
        {
            foreach (int below in Tree(child))
                yield return below;
        }
    }

    private static IEnumerable<int> Children(int pid)
    {
        try
        {
            return Directory.GetDirectories($"/proc/{pid}/task")
                .SelectMany(task => File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Select(int.Parse)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static long HighWaterKb(int pid)
    {
        try
        {
            string? line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line == null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
