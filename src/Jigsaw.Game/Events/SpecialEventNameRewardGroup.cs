namespace Jigsaw.Game.Events;

/// <summary>A rank group of the record table (ranks from 1, both ends included) and what its players get.</summary>
public sealed class SpecialEventNameRewardGroup
{
    public string Name;
    public int StartRange;
    public int EndRange;
    public int CountMoney;
    public int CountMagnet;

    public SpecialEventNameRewardGroup(string name, int startRange, int endRange, int countMoney, int countMagnet)
    {
        Name = name;
        StartRange = startRange;
        EndRange = endRange;
        CountMoney = countMoney;
        CountMagnet = countMagnet;
    }

    public SpecialEventNameRewardGroup(string name, int rank, int countMoney, int countMagnet)
        : this(name, rank, rank, countMoney, countMagnet)
    {
    }

    public bool Contains(int pos) => StartRange <= pos && pos <= EndRange;
}
