using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Economy;

/// <summary>The piggy-bank balance as the main play screen shows it. Minimal until its own service is built.</summary>
public static class CurrencyRewardManager
{
    public static int PiggyBankBalance => SettingsManager.GetInt(SettingsManager.CurrentBalancePiggyBank);
}
