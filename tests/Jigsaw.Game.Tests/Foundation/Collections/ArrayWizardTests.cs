/*
 * Pins the results of the array helpers, including which calls hand back the same instance and
 * which build a new array. The resizing helpers work through a ref parameter and replace the
 * caller's array.
 */
using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Tests.Foundation.Collections;

public class ArrayWizardTests
{
    [Theory]
    [InlineData(new[] { 5, 7, 5, 9 }, 5, new[] { 7, 5, 9 })]
    [InlineData(new[] { 5 }, 5, new int[0])]
    [InlineData(new[] { 1, 2, 3 }, 3, new[] { 1, 2 })]
    public void Remove_drops_the_first_equal_item_only(int[] array, int value, int[] expected) =>
        Assert.Equal(expected, ArrayWizard.Remove(array, value));

    /// <summary>
    /// Assert.Same compares references: with nothing to remove, no copy is made.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 7 }, 4)]
    [InlineData(new int[0], 4)]
    public void Remove_of_an_absent_value_returns_the_same_array(int[] array, int value) =>
        Assert.Same(array, ArrayWizard.Remove(array, value));

    /// <summary>
    /// Items of b are checked against a only, so 2 is dropped but both 3s are appended.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { 3, 3, 2 }, new[] { 1, 2, 3, 3 })]
    [InlineData(new int[0], new[] { 4 }, new[] { 4 })]
    public void Merge_appends_what_the_first_array_lacks(int[] a, int[] b, int[] expected) =>
        Assert.Equal(expected, ArrayWizard.Merge(a, b));

    [Fact]
    public void Merge_with_nothing_new_returns_the_first_array()
    {
        var a = new[] { 1, 2 };
        Assert.Same(a, ArrayWizard.Merge(a, new[] { 2, 1 }));
    }

    /// <summary>
    /// The first two rows swap the arguments and still give 1, 3, the order of the longer array. At
    /// equal length the second array's order wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 3, 1 }, new[] { 1, 3 })]
    [InlineData(new[] { 3, 1 }, new[] { 1, 2, 3 }, new[] { 1, 3 })]
    [InlineData(new[] { 2, 1 }, new[] { 1, 2 }, new[] { 1, 2 })]
    [InlineData(new int[0], new[] { 1 }, new int[0])]
    public void Intersection_keeps_the_longer_arrays_order(int[] a, int[] b, int[] expected) =>
        Assert.Equal(expected, ArrayWizard.Intersection(a, b));

    /// <summary>
    /// Integer division truncates toward zero, so −7 / 2 is −3 with remainder −1. With an operand
    /// of 0, "/" yields 0 and "%" leaves the item as it is, as does an unknown or null operation.
    /// </summary>
    [Theory]
    [InlineData("/", -7, 2, -3)]
    [InlineData("%", -7, 2, -1)]
    [InlineData("+", 4, 3, 7)]
    [InlineData("*", 4, 3, 12)]
    [InlineData("/", 9, 0, 0)]
    [InlineData("%", 9, 0, 9)]
    [InlineData("^", 9, 2, 9)]
    [InlineData(null, 9, 2, 9)]
    public void MassOperation_applies_each_operation(string? op, int item, int operand, int expected) =>
        Assert.Equal(new[] { expected }, ArrayWizard.MassOperation(new[] { item }, op, operand));

    [Fact]
    public void IncreaseSize_and_RemoveAt_keep_the_order()
    {
        var array = new[] { "a", "b", "c" };
        ArrayWizard.IncreaseSize(ref array, 5);
        Assert.Equal(new[] { "a", "b", "c", null, null }, array);
        ArrayWizard.RemoveAt(ref array, 1);
        Assert.Equal(new[] { "a", "c", null, null }, array);
        // The array now has four items, so a size of 2 would shrink it and is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrayWizard.IncreaseSize(ref array, 2));
    }
}
