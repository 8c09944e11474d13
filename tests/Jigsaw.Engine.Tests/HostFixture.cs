using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;

namespace Jigsaw.Engine.Tests;

/// <summary>A headless host with its log captured; <see cref="Calls"/> takes the probe lines seen so far.</summary>
public sealed class HostFixture : IDisposable
{
    public HostFixture()
    {
        Host = new HeadlessHost();
        Log = new LogCapture(Host.Context.Log);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public EngineContext Context => Host.Context;

    /// <summary>The probe lines since the last call, then forgets them.</summary>
    public string[] Calls()
    {
        var lines = Log.Messages.Where(m => m.Contains('@')).ToArray();
        Log.Clear();
        return lines;
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
