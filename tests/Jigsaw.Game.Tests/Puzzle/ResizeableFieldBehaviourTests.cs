/*
 * Checks that the field frame turns panel corners into anchors, expressed as fractions of the
 * panel, and listens only while enabled. The grid is laid out first, then a frame component is
 * created in a headless scene, and the static _ResizeField delegate is invoked by hand to raise
 * AnchorsChanged.
 */
using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle;

public sealed class ResizeableFieldBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ResizeableFieldBehaviourTests()
    {
        GameRuntime.Start(_host.Context);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_frame_covers_the_grid_centred_in_the_panel_while_enabled()
    {
        PuzzleGridTests.LayOut(1000, 600, 10, 5);
        var frame = _host.Context.Scenes.ActiveScene.CreateObject("frame").AddComponent<ResizeableFieldBehaviour>();
        var seen = new List<FieldAnchors>();
        frame.AnchorsChanged += seen.Add;
        var corners = new[] { new Vector2(0, 0), new Vector2(0, 600), new Vector2(1000, 600), new Vector2(1000, 0) };

        ResizeableFieldBehaviour._ResizeField?.Invoke(corners);
        // Cells of 100 make the grid 1000 by 500, leaving 100 of the 600 in height. Split evenly
        // that is 50 below and above: 50/600 = 1/12 and 550/600 = 11/12.
        var anchors = Assert.Single(seen);
        Assert.Equal(0f, anchors.Left, 4);
        Assert.Equal(1f, anchors.Right, 4);
        Assert.Equal(1f / 12f, anchors.Bottom, 4);
        Assert.Equal(11f / 12f, anchors.Top, 4);

        // The delegate is static and can outlive a frame, so a disabled frame must no longer
        // react: the list still holds one entry after the second call.
        frame.Enabled = false;
        ResizeableFieldBehaviour._ResizeField?.Invoke(corners);
        Assert.Single(seen);
    }
}
