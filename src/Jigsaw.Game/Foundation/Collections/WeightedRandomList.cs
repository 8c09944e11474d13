namespace Jigsaw.Game.Foundation.Collections;

/// <summary>A list that draws one item at random, each with a chance in proportion to its weight.</summary>
public class WeightedRandomList<T> : List<T>
    where T : IHaveWeight
{
    private Random? _randomProvider;
    private readonly Func<double>? _uniform;

    public WeightedRandomList()
    {
    }

    public WeightedRandomList(int capacity)
        : base(capacity)
    {
    }

    public WeightedRandomList(IEnumerable<T> items)
        : base(items)
    {
    }

    /// <summary>A list whose draws come from <paramref name="uniform"/> (values in [0, 1)), for tests.</summary>
    public WeightedRandomList(IEnumerable<T> items, Func<double> uniform)
        : base(items)
    {
        _uniform = uniform;
    }

    public double Weight => this.Sum(item => item.Weight);

    /// <summary>The drawn item; default for an empty list, the only item for a list of one.</summary>
    public T? GetRandom()
    {
        if (Count == 0)
            return default;
        if (Count == 1)
            return this[0];
        double r = Weight * NextUniform();
        foreach (var item in this)
        {
            if (r <= item.Weight)
                return item;
            r -= item.Weight;
        }
        return this[Count - 1];
    }

    private double NextUniform()
    {
        if (_uniform != null)
            return _uniform();
        _randomProvider ??= new Random();
        return _randomProvider.NextDouble();
    }
}
