namespace Jigsaw.Game.Economy;

/// <summary>How an offer is laid out: one item, or three.</summary>
public enum TYPE_OFFER
{
    SINGLE = 0,
    TRIPLE = 1,
}
