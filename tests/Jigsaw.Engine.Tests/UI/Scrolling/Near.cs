/*
 * Asserts that two vectors lie within a tolerance by straight-line distance, so errors on all axes
 * count together and a gap equal to the tolerance still passes.
 */
using System.Numerics;

namespace Jigsaw.Engine.Tests.UI.Scrolling;

/// <summary>Comparisons of positions that went through a few float transforms.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
