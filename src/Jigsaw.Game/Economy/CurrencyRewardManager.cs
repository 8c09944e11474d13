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
    public const int InitialCoins = 3000;
    public const int InitialMagnets = 20;
    public const int InitialPiggyBank = 100;

    public static int CurrentPiggyBankBalance
    {
        get => SettingsManager.GetInt(SettingsManager.CurrentBalancePiggyBank);
        set
        {
            SettingsManager.SetInt(SettingsManager.CurrentBalancePiggyBank, value);
            ServerManager.SaveCurrentPiggyBankBalanceInServer(value);
        }
    }

    /// <summary>The first-run balances, granted once per installation.</summary>
    public static void SetInitialCurrencies()
    {
        ItemInventory.Instance.GiveItem(QuarlexStore.CoinItemId, InitialCoins);
        ItemInventory.Instance.GiveItem(QuarlexStore.MagnetItemId, InitialMagnets);
        SettingsManager.SetInt(SettingsManager.CurrentBalancePiggyBank, InitialPiggyBank);
        SettingsManager.SetBoolean(SettingsManager.IsCoinsRewarded, true);
    }

    public static void GiveCoinsToUser(int coinsReward)
    {
        GameRuntime.Log.Info("COINS REWARD = " + coinsReward);
        ItemInventory.Instance.GiveItem(QuarlexStore.CoinItemId, coinsReward);
    }
}
