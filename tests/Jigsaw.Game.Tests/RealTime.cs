using System.Diagnostics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Game.Tests;

/// <summary>Stepping a headless host while real transfers (loopback servers, worker threads) take real time.</summary>
public static class RealTime
{
    /// <summary>Steps frames, each after a short sleep, until the condition holds; fails after
    /// <paramref name="seconds"/> of wall time, with <paramref name="detail"/> added to the message.</summary>
    public static void StepUntil(HeadlessHost host, Func<bool> condition, string what, double seconds = 10, Action? eachFrame = null, Func<string>? detail = null)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"{what} did not happen within {seconds} s" + (detail == null ? "" : ": " + detail()));
            Thread.Sleep(2);
            host.Step();
            eachFrame?.Invoke();
        }
    }
}
