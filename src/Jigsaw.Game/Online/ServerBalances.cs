using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Online;

/// <summary>
/// The one place where the game-server client reads and sets the local balances: the coins of the item
/// inventory, the piggy bank of the coin reward manager, and the first-run grant. It also keeps the balances the
/// server last confirmed, so a check can tell local changes that never reached the server (coins spent offline)
/// from a wiped installation, and never refund what was spent.
/// </summary>
internal static class ServerBalances
{
    public const string SyncedCoinsKey = "server_synced_coins";
    public const string SyncedPiggyKey = "server_synced_piggy";

    /// <summary>The coin balance; 0, with a log line, when the inventory cannot tell it.</summary>
    public static int Coins
    {
        get
        {
            try
            {
                return StoreHelper.GetCurrencyCoinsCount();
            }
            catch (Exception e) when (e is ItemNotFoundException or InvalidOperationException)
            {
                GameRuntime.Log.Error("The coin balance could not be read; 0 is sent: " + e.Message);
                return 0;
            }
        }
    }

    public static int Piggy => CurrencyRewardManager.CurrentPiggyBankBalance;

    public static bool IsFirstRunGranted => SettingsManager.GetBoolean(SettingsManager.IsCoinsRewarded, false);

    public static void GrantFirstRun() => CurrencyRewardManager.SetInitialCurrencies();

    /// <summary>Through the inventory, which reports the change (and so syncs it) as every coin change.</summary>
    public static void GiveCoins(int amount) => ItemInventory.Instance.GiveItem(QuarlexStore.CoinItemId, amount);

    /// <summary>Straight into the setting, not through the piggy bank's setter: no sync request follows.</summary>
    public static void RestorePiggy(int piggy) => SettingsManager.SetInt(SettingsManager.CurrentBalancePiggyBank, piggy);

    /// <summary>The server holds these balances now.</summary>
    public static void ConfirmSynced(int coins, int piggy)
    {
        SettingsManager.SetInt(SyncedCoinsKey, coins);
        SettingsManager.SetInt(SyncedPiggyKey, piggy);
    }

    /// <summary>The local balances changed since the server last confirmed them (never, on a new installation,
    /// counts as unchanged: then the server's balances are the ones to restore).</summary>
    public static bool HasUnsyncedChanges =>
        SettingsManager.HasKey(SyncedCoinsKey)
        && (SettingsManager.GetInt(SyncedCoinsKey) != Coins || SettingsManager.GetInt(SyncedPiggyKey) != Piggy);
}
