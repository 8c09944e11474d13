using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Screens;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The coin rewards. When its object starts it finishes a completion record that a kill interrupted, grants the
/// first-run balances once and listens to the game-complete event. A finished regular puzzle is paid at once, in
/// one write of the settings store together with a note of the completion still to record; the completion record
/// follows and clears the note. So closing or killing the game on the congratulations screen loses nothing and
/// pays nothing twice. The piggy-bank members are in the partial file beside this one.
/// </summary>
public sealed partial class CurrencyRewardManager : Component
{
    /// <summary>Settings key of the completion that was paid but whose record may not be written yet.</summary>
    public const string PendingProgressKey = "economy_pending_progress";

    protected override void Start()
    {
        Statistics.OnGameComplete += onGameComplete;
        RecordPendingProgress();
        checkFirstGameRun();
    }

    protected override void OnDestroy() => Statistics.OnGameComplete -= onGameComplete;

    public static void checkFirstGameRun()
    {
        GameRuntime.Log.Info("CurrencyRewardManager.checkFirstGameRun");
        ServerManager.GetBalances(true);
    }

    /// <summary>3000 coins, 20 magnets, 100 in the piggy bank and the granted flag, in one write.</summary>
    public static void SetInitialCurrencies()
    {
        var inventory = ItemInventory.Instance;
        using (SettingsManager.BeginBatch())
        {
            inventory.GiveItem(QuarlexStore.CoinItemId, EconomicsManager.InitialCoinsAmount);
            inventory.GiveItem(QuarlexStore.MagnetItemId, EconomicsManager.InitialMagnetAmount);
            CurrentPiggyBankBalance = EconomicsManager.InitialPiggyBankBalance;
            SettingsManager.SetBoolean(SettingsManager.IsCoinsRewarded, true);
        }
    }

    /// <summary>
    /// Pays a finished regular puzzle and records its completion, then opens the congratulations screen when the
    /// game screen is there. A special-event picture pays and records nothing. An alias that names no set counts
    /// as a regular picture.
    /// </summary>
    public void onGameComplete(CompleteGameEventArgs args)
    {
        bool isSpecialEvent = ContentRoot.GetPictureSet(args.alias)?.isSpecialEventPackage ?? false;
        var reward = isSpecialEvent ? null : PayCompletion(args);
        AssemblePageUIManager.instance?.ShowCongratulationsView(isSpecialEvent, args, reward);
    }

    /// <summary>Works out the reward from the record before this completion, pays it, then records it.</summary>
    public static CompletionReward PayCompletion(CompleteGameEventArgs args)
    {
        var reward = new CompletionReward(args);
        using (SettingsManager.BeginBatch())
        {
            CurrentPiggyBankBalance += reward.Piggy;
            ItemInventory.Instance.GiveItem(QuarlexStore.CoinItemId, reward.Coins);
            SettingsManager.SetString(PendingProgressKey, Encode(args));
        }
        RecordPendingProgress();
        return reward;
    }

    /// <summary>The rewarded video's doubling: pays the difference to the doubled amounts, once.</summary>
    public static void PayDoubling(CompletionReward reward)
    {
        if (reward.IsDoubled)
            return;
        using (SettingsManager.BeginBatch())
        {
            reward.IsDoubled = true;
            CurrentPiggyBankBalance += reward.DoubledPiggy - reward.Piggy;
            ItemInventory.Instance.GiveItem(QuarlexStore.CoinItemId, reward.DoubledCoins - reward.Coins);
        }
    }

    /// <summary>Pays a finished puzzle from its own figures (piggy bank first, then the coins).</summary>
    public static void GiveCoinsToUser(CompleteGameEventArgs args, bool doubleReward)
    {
        int coins = EconomicsManager.GetClaimableCoinsRewardForMode(args.alias, args.index, args.difficulty, args.rotation, doubleReward);
        int piggy = EconomicsManager.GetPiggyRewardForMode(args.alias, args.index, args.difficulty, args.rotation, doubleReward);
        using (SettingsManager.BeginBatch())
        {
            CurrentPiggyBankBalance += piggy;
            ItemInventory.Instance.GiveItem(QuarlexStore.CoinItemId, coins);
        }
    }

    public static void GiveCoinsToUser(int coinsReward)
    {
        GameRuntime.Log.Info("COINS REWARD = " + coinsReward.ToString(CultureInfo.InvariantCulture));
        ItemInventory.Instance.GiveItem(QuarlexStore.CoinItemId, coinsReward);
    }

    /// <summary>Writes the completion that a payment noted and clears the note; a record is only ever raised, so
    /// writing it twice changes nothing.</summary>
    public static void RecordPendingProgress()
    {
        string note = SettingsManager.GetString(PendingProgressKey, "");
        if (note.Length == 0)
            return;
        if (Decode(note) is { } args)
        {
            try
            {
                GameProgressState.Load().AddProgress(args.alias, args.index, args.difficulty, args.rotation);
            }
            catch (Exception e)
            {
                GameRuntime.Log.Error("The completion of " + args.alias + " could not be recorded", e);
                return;
            }
        }
        else
        {
            GameRuntime.Log.Error("A pending completion note could not be read: " + note);
        }
        SettingsManager.SetString(PendingProgressKey, "");
    }

    private static string Encode(CompleteGameEventArgs a) =>
        string.Join('\n', a.alias, a.index.ToString(CultureInfo.InvariantCulture), a.difficulty.ToString(CultureInfo.InvariantCulture), a.rotation ? "1" : "0");

    private static CompleteGameEventArgs? Decode(string note)
    {
        var parts = note.Split('\n');
        if (parts.Length != 4 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int mode) || mode is < 0 or > 8)
            return null;
        return new CompleteGameEventArgs { alias = parts[0], index = index, difficulty = mode, rotation = parts[3] == "1" };
    }
}
