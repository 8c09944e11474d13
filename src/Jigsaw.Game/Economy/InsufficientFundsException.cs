namespace Jigsaw.Game.Economy;

/// <summary>A take or a purchase that the balance does not cover; nothing was changed.</summary>
public sealed class InsufficientFundsException : Exception
{
    public InsufficientFundsException(string itemId, int needed, int balance)
        : base($"Not enough of \"{itemId}\": {needed} needed, {balance} held")
    {
    }
}
