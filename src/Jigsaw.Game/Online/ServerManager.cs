using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Online;

/// <summary>
/// The game-server calls of the economy. Nothing is sent yet: the balance check only makes the first-run grant,
/// and the sync calls are logged. Minimal until its own screen/service is built.
/// </summary>
public static class ServerManager
{
    /// <summary>Grants the first-run balances while they were never granted; the server's balances follow later.</summary>
    public static void GetBalances(bool check)
    {
        if (!SettingsManager.GetBoolean(SettingsManager.IsCoinsRewarded, false))
            CurrencyRewardManager.SetInitialCurrencies();
    }

    public static void TrackUserCoins(int amount) => GameRuntime.Log.Info("TrackUserCoins " + amount);

    public static void ChangeBalance(int coins, int piggyBank) => GameRuntime.Log.Info($"ChangeBalance {coins} {piggyBank}");

    public static void SaveCurrentPiggyBankBalanceInServer(int piggyBank) => GameRuntime.Log.Info("SaveCurrentPiggyBankBalanceInServer " + piggyBank);
}
