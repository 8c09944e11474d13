using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// Times one frame on the main thread: the wall time and the CPU time of this thread alone (the workers' time,
/// the cut's included, is not the frame's), from the end of the pacer's wait to the end of the draw.
/// </summary>
internal sealed class FrameClock
{
    private const int ThreadCpuClock = 3;

    private readonly bool _threadClock = OperatingSystem.IsLinux();
    private long _wallStart;
    private double _cpuStart;
    private bool _running;

    public void Begin()
    {
        _wallStart = Stopwatch.GetTimestamp();
        _cpuStart = ThreadCpuMilliseconds();
        _running = true;
    }

    /// <summary>The frame's CPU and wall milliseconds, or false when no frame was being timed.</summary>
    public bool End(out double cpuMs, out double wallMs)
    {
        cpuMs = wallMs = 0;
        if (!_running)
            return false;
        _running = false;
        wallMs = Stopwatch.GetElapsedTime(_wallStart).TotalMilliseconds;
        cpuMs = _threadClock ? ThreadCpuMilliseconds() - _cpuStart : wallMs;
        return true;
    }

    private double ThreadCpuMilliseconds()
    {
        if (!_threadClock || clock_gettime(ThreadCpuClock, out var time) != 0)
            return 0;
        return time.Seconds * 1000.0 + time.Nanoseconds / 1_000_000.0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
