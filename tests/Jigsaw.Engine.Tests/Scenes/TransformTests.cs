/*
 * Checks how transforms combine placement along the parent chain, survive reparenting, order
 * siblings and pass activity down the tree. Each test builds a small tree through the scene
 * service of its own HostFixture, sets local values and reads back world values. xUnit creates a
 * new instance of the class for each case and disposes it afterwards, so no scene objects carry
 * over between cases.
 */
using System.Numerics;

namespace Jigsaw.Engine.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly HostFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void World_placement_composes_scale_rotation_and_translation_down_the_tree()
    {
        var parent = _f.Context.Scenes.CreateObject("P").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = parent.GameObject.CreateChild("C").Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        AssertNear(new Vector3(10, 2, 0), child.Position); // (1,0) scaled to (2,0), turned a quarter counter-clockwise
        Assert.Equal(90, child.Rotation, 3);
        Assert.Equal(new Vector3(2, 2, 1), child.LossyScale);
        // The inverse undoes the steps in reverse order: (10,2) minus (10,0) is (0,2), turned back
        // a quarter is (2,0), and divided by scale 2 is (1,0).
        AssertNear(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_placement_when_asked(bool keep)
    {
        var a = _f.Context.Scenes.CreateObject("A").Transform;
        a.LocalPosition = new Vector3(5, 5, 0);
        a.LocalRotation = 30;
        a.LocalScale = new Vector3(2, 2, 1);
        var b = _f.Context.Scenes.CreateObject("B").Transform;
        b.LocalPosition = new Vector3(1, 2, 0);
        b.LocalRotation = 45;

        b.SetParent(a, keep);

        Assert.Same(a, b.Parent);
        if (keep)
        {
            // World values hold only if the local ones are recomputed against A: the local
            // rotation has to become 45 - 30 = 15 and the local scale 0.5, since A doubles it.
            AssertNear(new Vector3(1, 2, 0), b.Position);
            Assert.Equal(45, b.Rotation, 3);
            AssertNear(new Vector3(1, 1, 1), b.LossyScale);
        }
        else
        {
            // Without keeping, the local values stay as they were and the world placement shifts:
            // 30 from A plus 45 local gives 75.
            Assert.Equal(new Vector3(1, 2, 0), b.LocalPosition);
            Assert.Equal(75, b.Rotation, 3);
        }
        // B was created as a root, so gaining a parent must also take it off the scene's root
        // list.
        Assert.DoesNotContain(b.GameObject, _f.Context.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Sibling_order_follows_additions_and_explicit_moves()
    {
        var root = _f.Context.Scenes.CreateObject("R");
        var a = root.CreateChild("a").Transform;
        var b = root.CreateChild("b").Transform;
        var c = root.CreateChild("c").Transform;
        c.SetAsFirstSibling();
        // After c moves to the front the order is c, a, b, so a already sits at index 1 and this
        // assignment must leave the order alone.
        a.SiblingIndex = 1;
        Assert.Equal("cab", string.Concat(root.Transform.Children.Select(t => t.GameObject.Name)));
        c.SetAsLastSibling();
        Assert.Equal("abc", string.Concat(root.Transform.Children.Select(t => t.GameObject.Name)));
        Assert.Equal(1, b.SiblingIndex);
    }

    [Fact]
    public void A_cycle_is_refused_and_deactivating_a_parent_deactivates_the_subtree()
    {
        var a = _f.Context.Scenes.CreateObject("A");
        var b = a.CreateChild("B");
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));

        a.SetActive(false);
        // Deactivating A leaves B's own flag set; only the state derived from its ancestors
        // changes. That is why B becomes active again below, once it is detached from A. These
        // checks also need the refused SetParent to have left B under A.
        Assert.True(b.ActiveSelf);
        Assert.False(b.ActiveInHierarchy);
        b.Transform.SetParent(null);
        Assert.True(b.ActiveInHierarchy);
    }

    /// <summary>
    /// Rotation goes through floating-point trigonometry, so positions are compared by distance
    /// instead of exact equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
