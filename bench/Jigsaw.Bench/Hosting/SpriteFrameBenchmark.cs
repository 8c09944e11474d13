using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Bench.Hosting;

/// <summary>
/// CPU cost of one frame that updates and draws 1,000 sprites through the headless host: every sprite moves
/// each frame, two atlas pages alternate, depths interleave, so the draw list is rebuilt and re-sorted.
/// </summary>
[MemoryDiagnoser]
public class SpriteFrameBenchmark : IDisposable
{
    public const int SpriteCount = 1000;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var scenes = _host.Context.Scenes;
        scenes.CreateObject("Camera").AddComponent<Camera>();
        var pages = new[] { new Texture(256, 256, "page0"), new Texture(256, 256, "page1") };
        var board = scenes.CreateObject("Board");
        for (int i = 0; i < SpriteCount; i++)
        {
            var piece = board.CreateChild($"piece{i}");
            piece.Transform.LocalPosition = new Vector3((i % 40) * 0.05f - 1f, (i / 40) * 0.05f - 0.6f, 0f);
            var renderer = piece.AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite(pages[i % 2], new PixelRect(i % 8 * 32, i / 8 % 8 * 32, 32, 32), new Vector2(0.5f, 0.5f), 640f);
            renderer.Depth = i % 7;
            piece.AddComponent<Drift>();
        }
        _host.Step(3); // starts run, buffers grow to their steady size
    }

    [Benchmark]
    public void Frame() => _host!.Step();

    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        _host = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>The benchmark's body once, for the test suite: returns the items drawn.</summary>
    public static int RunOnce()
    {
        using var benchmark = new SpriteFrameBenchmark();
        benchmark.Setup();
        benchmark.Frame();
        return benchmark._host!.Graphics.LastFrame.Length;
    }

    private sealed class Drift : Component
    {
        protected override void Update()
        {
            var p = Transform.LocalPosition;
            p.X += 0.01f * Context.Time.DeltaTime;
            Transform.LocalPosition = p;
        }
    }
}
