using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Tests.Media;

/// <summary>A fresh run of the game's statics in the headless host, over the repository's resources and
/// streaming folder (so the shipped sounds and the default track are there), with a captured log; no scene
/// is loaded, so a test adds the objects it needs to the host's scene.</summary>
public sealed class MediaRun : IDisposable
{
    public MediaRun(string? streamingAssetsPath = null)
    {
        Host = new HeadlessHost(Path.Combine(HeadlessGame.RepositoryRoot, "assets", "Resources"),
            streamingAssetsPath: streamingAssetsPath ?? Path.Combine(HeadlessGame.RepositoryRoot, "assets", "StreamingAssets"));
        GameRuntime.Start(Host.Context);
        Log = new LogCapture(Host.Context.Log);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public string DataPath => Host.Context.Paths.DataPath;

    public SilentAudioBackend Audio => Host.Audio;

    /// <summary>A mono 16-bit WAV tone of the given length, for tracks and effects that must decode.</summary>
    public string WriteTone(string path, double seconds = 0.2)
    {
        const int rate = 8000;
        int samples = (int)(rate * seconds);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (int i = 0; i < samples; i++)
            writer.Write((short)(Math.Sin(2 * Math.PI * 440 * i / rate) * 6000));
        return path;
    }

    /// <summary>Steps frames, each after a short sleep (a track's file is read off the main thread, which takes
    /// real time while a headless frame takes none), until the condition holds; bounded by wall time.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 10)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"{what} did not happen within {seconds} s");
            Thread.Sleep(1);
            Host.Step();
        }
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
