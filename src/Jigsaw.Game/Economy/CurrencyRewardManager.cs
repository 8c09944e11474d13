using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The coin reward manager: only the members the online services call. The piggy-bank balance lives in the
/// settings and every change of it is mirrored to the game server. Minimal until its own screen/service is built.
/// </summary>
public sealed partial class CurrencyRewardManager : Component
{
    public static int CurrentPiggyBankBalance
    {
        get => SettingsManager.GetInt(SettingsManager.CurrentBalancePiggyBank);
        set
        {
            SettingsManager.SetInt(SettingsManager.CurrentBalancePiggyBank, value);
            ServerManager.SaveCurrentPiggyBankBalanceInServer(value);
        }
    }

    /// <summary>The first-run balances (3000 coins, 20 magnets, 100 in the piggy bank), granted once per installation.</summary>
    public static void SetInitialCurrencies()
    {
        ItemInventory.Instance.GiveItem(QuarlexStore.CoinItemId, 3000);
        ItemInventory.Instance.GiveItem(QuarlexStore.MagnetItemId, 20);
        SettingsManager.SetInt(SettingsManager.CurrentBalancePiggyBank, 100);
        SettingsManager.SetBoolean(SettingsManager.IsCoinsRewarded, true);
    }

    public static void GiveCoinsToUser(int coinsReward)
    {
        GameRuntime.Log.Info("COINS REWARD = " + coinsReward);
        ItemInventory.Instance.GiveItem(QuarlexStore.CoinItemId, coinsReward);
    }
}
