/*
 * Pins SharedRandom to fixed numbers: raw outputs per seed, the draws derived from them, replay
 * from a saved state, and empty ranges. Each test seeds its own generator. Draws advance one
 * common state, so their order is part of what is checked, and an extra or missing draw shifts the
 * values that follow.
 */
using Jigsaw.Engine.Services;

namespace Jigsaw.Engine.Tests.Services;

/// <summary>Saved puzzles are cut from this generator's outputs: these values must never change.</summary>
public sealed class SharedRandomTests
{
    [Theory]
    [InlineData(0, new uint[] { 1900725526, 1900725046, 559298752, 107093222, 556206921 })]
    [InlineData(12345, new uint[] { 692788716, 3673367756, 558115199, 1391799970, 589364589 })]
    [InlineData(-1, new uint[] { 110471304, 1451848272, 305508131, 3111582328, 302830646 })]
    public void The_first_outputs_are_frozen(int seed, uint[] expected)
    {
        var random = new SharedRandom(seed);
        var actual = Enumerable.Range(0, expected.Length).Select(_ => random.NextUInt()).ToArray();
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void The_derived_draws_are_frozen()
    {
        var random = new SharedRandom(42);
        Assert.Equal(42, random.SeedValue);
        Assert.Equal(0.000857710955f, random.Value);
        Assert.Equal(2, random.Range(0, 10));
        Assert.Equal(1.76343393f, random.Range(-5f, 5f));
        // SeedValue read 42 before the three draws and differs after them, so it follows the
        // generator's state instead of remembering the original seed.
        Assert.Equal(-218017023, random.SeedValue);
    }

    [Fact]
    public void A_saved_state_replays_the_same_sequence()
    {
        var random = new SharedRandom(7);
        random.NextUInt();
        var saved = random.State;
        var first = Enumerable.Range(0, 5).Select(_ => random.Range(0, 1000)).ToArray();
        // Reseeding in between moves the generator somewhere else, so the sequence can match only
        // if assigning State really restores it.
        random.Seed(99);
        random.State = saved;
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => random.Range(0, 1000)).ToArray());
        // A default state, which no generator handed out, is refused with an exception.
        Assert.Throws<ArgumentException>(() => random.State = default);
    }

    /// <summary>
    /// A maximum equal to or below the minimum does not throw: both (5, 5) and (5, 3) give 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 3, 5)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max, int expected) =>
        Assert.Equal(expected, new SharedRandom(1).Range(min, max));
}
