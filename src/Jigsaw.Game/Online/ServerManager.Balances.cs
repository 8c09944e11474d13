using System.Text.Json;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Online;

/// <summary>
/// The coin and piggy-bank balances mirrored on the server. A check restores what a wiped installation lost: it
/// raises the local balances to the server's, never lowers them, and acts only on the balances of a 200 answer
/// whose body decodes. When the local balances changed since the server last confirmed them (coins spent
/// offline), the check sends them to the server instead of restoring, so what was spent is never refunded; and a
/// check during which a sync was sent restores nothing, as its answer may hold the balances from before the sync.
/// </summary>
public sealed partial class ServerManager
{
    public static int generalBalanceServer;
    public static int piggyBalanceServer;

    // Syncs sent so far in the run: a check whose answer may predate a sync sent after it restores nothing.
    private static int balanceSyncsSent;

    /// <summary>Grants the first-run balances when they were never granted, then asks the server for its
    /// balances; with <paramref name="check"/> the answer restores lost balances.</summary>
    public static void GetBalances(bool check)
    {
        if (!ServerBalances.IsFirstRunGranted)
            ServerBalances.GrantFirstRun();
        int syncsBefore = balanceSyncsSent;
        Send(ServerConst.BalancesUrl, answer => OnBalances(answer, check && syncsBefore == balanceSyncsSent));
    }

    /// <summary>Sends the local balances when they changed since the server last confirmed them (coins spent
    /// while the game was offline); the component does this each time it wakes.</summary>
    public static void SyncUnsyncedBalances()
    {
        if (InternetStatus.IsInternetAvailable && ServerBalances.HasUnsyncedChanges)
            ChangeBalance(ServerBalances.Coins, ServerBalances.Piggy);
    }

    /// <summary>Sends both balances, once the device has a profile; a 200 answer confirms them as synced.</summary>
    public static void ChangeBalance(int coins, int piggy)
    {
        if (!PlayerInfo.IsPlayerSaveExist || !ServerConst.IsServerGiven)
            return;
        balanceSyncsSent++;
        Send(ServerConst.ChangeBalanceUrl(coins, piggy), answer =>
        {
            logResponse(answer);
            if (answer.Status == 200)
                ServerBalances.ConfirmSynced(coins, piggy);
        });
    }

    /// <summary>Reports a coin change: its absolute value as "income" or "outcome"; nothing for 0.</summary>
    public static void TrackUserCoins(int amount)
    {
        if (amount != 0)
            Send(ServerConst.TrackUserCoinsUrl(amount), logResponse);
    }

    /// <summary>The piggy bank's setter calls this: while the network is reachable, both balances are sent.</summary>
    public static void SaveCurrentPiggyBankBalanceInServer(int piggy)
    {
        if (InternetStatus.IsInternetAvailable)
            ChangeBalance(ServerBalances.Coins, piggy);
    }

    /// <summary>Asks the profile server whether it knows the device. The callback gets whether the answer was a
    /// success (found) and whether the server really answered: a success or 404 "not found". No answer, or any
    /// other error, is a failed check, which must not count as "not found".</summary>
    public static void CrossPromoApplicationInstalled(Action<bool, bool> callback) =>
        GameRuntime.Context.Web.Get(ServerConst.CrossPromoUrl, answer =>
        {
            bool found = answer.Status is >= 200 and < 300;
            callback(found, found || answer.Status == 404);
            logResponse(answer);
        });

    /// <summary>Raises the coins by what the server holds above them (through the inventory) and the piggy bank
    /// to the server's value (straight into its setting); a balance the answer did not carry is left alone.</summary>
    public static void CheckWipedCurrency(int? serverCoins, int? serverPiggy)
    {
        if (serverCoins is { } coins && coins - ServerBalances.Coins > 0)
            ServerBalances.GiveCoins(coins - ServerBalances.Coins);
        if (serverPiggy is { } piggy && ServerBalances.Piggy < piggy)
            ServerBalances.RestorePiggy(piggy);
    }

    private static void OnBalances(WebTransfer answer, bool check)
    {
        if (answer.Status == 0)
            return;
        logResponse(answer);
        if (answer.Status != 200 || answer.Text.Length == 0 || !TryReadBalances(answer.Text, out int? coins, out int? piggy))
            return;
        if (coins is { } c)
            generalBalanceServer = c;
        if (piggy is { } p)
            piggyBalanceServer = p;
        if (!check)
            return;
        if (ServerBalances.HasUnsyncedChanges)
        {
            GameRuntime.Log.Info("Local balances changed since the last sync; they are sent instead of restored");
            ChangeBalance(ServerBalances.Coins, ServerBalances.Piggy);
            return;
        }
        CheckWipedCurrency(coins, piggy);
    }

    private static bool TryReadBalances(string text, out int? coins, out int? piggy)
    {
        coins = piggy = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return false;
            coins = IntegerOf(root, "amount");
            piggy = IntegerOf(root, "piggy");
            return true;
        }
        catch (JsonException)
        {
            GameRuntime.Log.Warning("The balance answer could not be read; nothing is restored");
            return false;
        }
    }

    /// <summary>A number member as an integer (a fraction is cut); a member of another type counts as absent.</summary>
    private static int? IntegerOf(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number)
            return null;
        if (value.TryGetInt32(out int whole))
            return whole;
        double number = value.GetDouble();
        return number is >= int.MinValue and <= int.MaxValue ? (int)number : null;
    }
}
