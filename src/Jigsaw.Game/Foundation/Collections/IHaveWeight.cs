/*
 * Supplies the number that WeightedRandomList sums and compares when drawing.
 */
namespace Jigsaw.Game.Foundation.Collections;

public interface IHaveWeight
{
    double Weight { get; }
}
