/*
 * Covers the edge behaviour of the small collection types: key order in OrderedMap, index limits
 * in NavigationList, weighted draws, and extension methods that accept a null receiver.
 */
using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Tests.Foundation.Collections;

public class CollectionTests
{
    [Fact]
    public void OrderedMap_keeps_first_insertion_order_and_current_values()
    {
        var map = new OrderedMap<string, int>();
        map.Add("A", 1);
        map.Add("B", 2);
        // Adding an existing key replaces the value but keeps its place, so First becomes 3 and A
        // stays ahead of B.
        map.Add("A", 3);
        Assert.Equal(3, map.First);
        Assert.Equal(new[] { "A", "B" }, map.Keys);
        map.Remove("A");
        Assert.Equal(2, map.First);
        Assert.Equal(1, map.Count);
        map.Remove("missing");
        // The third argument is the insert position; removing an unknown key just before had no
        // effect.
        map.Add("C", 4, 0);
        Assert.Equal(new[] { "C", "B" }, map.Keys);
        map.Clear();
        Assert.Throws<InvalidOperationException>(() => map.First);
    }

    [Fact]
    public void NavigationList_clamps_its_position_when_read()
    {
        // The setter accepts −1; only reading Current pulls the index back to 0.
        var list = new NavigationList<string>(new[] { "a", "b", "c" }) { CurrnetIndex = -1 };
        Assert.Equal("a", list.Current);
        Assert.Equal(0, list.CurrnetIndex);
        list.CurrnetIndex = 2;
        // At either end the step stays put and returns the same item.
        Assert.Equal("c", list.MoveNext());
        Assert.Equal(2, list.CurrnetIndex);
        list.CurrnetIndex = 0;
        Assert.Equal("a", list.MovePrevious());
    }

    [Fact]
    public void NavigationList_circular_step_onto_the_last_item_wraps_to_the_first()
    {
        var list = new NavigationList<int>(new[] { 10, 20, 30 }) { CurrnetIndex = 1 };
        // A step from index 1 would reach 30, but 10 comes back, so this step does not yield the
        // last item.
        Assert.Equal(10, list.MoveNextCircular());
    }

    private sealed record Weighted(string Name, double Weight) : IHaveWeight;

    /// <summary>
    /// The weights add up to 10. A draw of 0.49 gives 4.9, inside the first 5, while 0.51 gives 5.1
    /// and moves on. A draw of exactly 0 selects even the entry of weight zero.
    /// </summary>
    [Theory]
    [InlineData(0.0, "zero")]
    [InlineData(0.49, "first")]
    [InlineData(0.51, "second")]
    [InlineData(0.999999, "second")]
    public void WeightedRandomList_walks_the_weights_in_order(double draw, string expected)
    {
        var list = new WeightedRandomList<Weighted>(
            new[] { new Weighted("zero", 0), new Weighted("first", 5), new Weighted("second", 5) }, () => draw);
        Assert.Equal(expected, list.GetRandom()!.Name);
    }

    [Fact]
    public void WeightedRandomList_of_none_or_one()
    {
        Assert.Null(new WeightedRandomList<Weighted>().GetRandom());
        Assert.Equal("only", new WeightedRandomList<Weighted>(new[] { new Weighted("only", 0) }).GetRandom()!.Name);
    }

    [Fact]
    public void Null_safe_shortcuts()
    {
        Assert.False(((List<int>?)null).IsContains(1));
        Assert.False(new List<int>().IsContains(1));
        Assert.True(new List<int> { 1 }.IsContains(1));
        int calls = 0;
        ((Action?)null).CallAction();
        ((Action)(() => calls++)).CallAction();
        ((Action<int>)(v => calls += v)).CallAction(5);
        // The null action adds nothing, the second adds 1 and the third 5.
        Assert.Equal(6, calls);
    }
}
