/*
 * Checks that a collider query filters by layer mask, by the enabled flag and by whether the
 * collider holds the point, using overlapping widgets and a single world point.
 */
using Jigsaw.Engine.UI;

namespace Jigsaw.Engine.Tests.UI;

/// <summary>The query of every collider at a world point on given layers, which board code uses to find what
/// lies under a dropped piece.</summary>
public sealed class ColliderQueryTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Only_running_colliders_on_the_asked_layers_that_hold_the_point_are_found()
    {
        var board = _f.Add<UIWidget>("Board", 400, 400, collider: true);
        var piece = _f.Add<UIWidget>("Piece", 100, 100, x: 50, collider: true);
        piece.GameObject.Layer = 5;
        var far = _f.Add<UIWidget>("Far", 100, 100, x: 300, collider: true);
        far.GameObject.Layer = 5;
        // Same place, size and layer as Piece, so only its disabled collider can keep it out of
        // the result.
        var off = _f.Add<UIWidget>("Off", 100, 100, x: 50, collider: true);
        off.GameObject.Layer = 5;
        off.GetComponent<BoxCollider2D>()!.Enabled = false;
        var world = _f.Camera.ScreenToWorldPoint(UIFixture.Screen(60, 10));

        var found = new List<BoxCollider2D>();
        _f.Events.CollidersAt(world, 1 << 5, found);
        Assert.Equal(new[] { "Piece" }, found.Select(c => c.Name));

        found.Clear();
        // Bits 5 and 0 give the mask 33. Board was given no layer and is found through bit 0. The
        // names are sorted because the order of the finds is not part of this test.
        _f.Events.CollidersAt(world, (1 << 5) | 1, found);
        Assert.Equal(new[] { "Board", "Piece" }, found.Select(c => c.Name).OrderBy(n => n));
    }
}
