namespace Jigsaw.Game.Events;

/// <summary>One reward step of an event: what it gives, at which share of the target, and whether it was paid.</summary>
public sealed class SpecialEventReward
{
    public const string CoinItemId = "puzzle.currency.coin";
    public const string MagnetItemId = "puzzle.powerups.magnet";

    public string Id = "";
    public string ItemId = "";
    public int RewardAmount;

    /// <summary>The target progress (0..1) at which the step is reached.</summary>
    public float Target;

    public bool Achieved;

    /// <summary>Paid by the latest progress update; the event page's animation has not shown it yet.</summary>
    public bool IsFirstAchived;
}
