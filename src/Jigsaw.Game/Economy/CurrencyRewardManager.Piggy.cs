using System.Globalization;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The piggy bank: a second coin balance in the settings, shaken once a day for a bonus and raided into the coins,
/// after which it holds 100 again (so a raid stays possible). The last shake is kept as a local time in the
/// invariant round-trip form; the culture-dependent form of earlier builds is still read.
/// </summary>
public sealed partial class CurrencyRewardManager
{
    public const double ShakeIntervalHours = 24.0;

    public static int CurrentPiggyBankBalance
    {
        get => SettingsManager.GetInt(SettingsManager.CurrentBalancePiggyBank);
        set
        {
            SettingsManager.SetInt(SettingsManager.CurrentBalancePiggyBank, value);
            ServerManager.SaveCurrentPiggyBankBalanceInServer(value);
        }
    }

    public static bool isPiggyBankRaidPossible => CurrentPiggyBankBalance > 0;

    /// <summary>Moves the whole balance to the coins and refills the bank with 100, in one write; returns the amount.</summary>
    public static int DoPiggyBankRaid()
    {
        int amount = CurrentPiggyBankBalance;
        using (SettingsManager.BeginBatch())
        {
            ItemInventory.Instance.GiveItem(QuarlexStore.CoinItemId, amount);
            CurrentPiggyBankBalance = EconomicsManager.InitialPiggyBankBalance;
        }
        return amount;
    }

    /// <summary>Adds the shake bonus and notes the time of the shake, in one write; returns the bonus.</summary>
    public static int DoPiggyBankShake()
    {
        int bonus = EconomicsManager.GetPiggyShakeBonus(CurrentPiggyBankBalance);
        using (SettingsManager.BeginBatch())
        {
            CurrentPiggyBankBalance += bonus;
            LastShake = GameRuntime.Context.Clock.Now;
        }
        return bonus;
    }

    /// <summary>The time of the last shake; none when never shaken or unreadable (which allows a shake).</summary>
    public static DateTime? LastShake
    {
        get
        {
            string text = SettingsManager.GetString(SettingsManager.DateLastShakePiggyBank, "");
            if (text.Length == 0)
                return null;
            if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date)
                || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)
                || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date))
                return date.Kind == DateTimeKind.Utc ? date.ToLocalTime() : date;
            GameRuntime.Log.Error("The last piggy-bank shake date is unreadable: " + text);
            return null;
        }
        set => SettingsManager.SetString(SettingsManager.DateLastShakePiggyBank,
            value is { } date ? date.ToString("o", CultureInfo.InvariantCulture) : "");
    }

    /// <summary>A shake is allowed when never shaken, or 24 hours or more after the last one.</summary>
    public static bool IsShakeAllowed()
    {
        if (LastShake is not { } last)
            return true;
        return (GameRuntime.Context.Clock.Now - last).TotalHours >= ShakeIntervalHours;
    }
}
