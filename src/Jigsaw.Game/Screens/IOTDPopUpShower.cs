using System.Globalization;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The invitation to the daily puzzles when the store is left: after 5 finished puzzles in this run, to a player
/// with at most 2350 coins who never accepted it, at most once in 25 hours.
/// </summary>
public static class IOTDPopUpShower
{
    public const int MinCompletedGames = 5;
    public const int MaxCoins = 2350;

    public static bool isNeedShowDailyPopup => IsNeeded(
        Statistics.CompletedGameCount,
        StoreHelper.GetCurrencyCoinsCount(),
        SettingsManager.GetBoolean(SettingsManager.PopUpGoToDailyPuzzlesWasShowed, false),
        SettingsManager.HasKey(SettingsManager.PopUpGoToDailyPuzzlesLastShowingDate) ? SettingsManager.GetString(SettingsManager.PopUpGoToDailyPuzzlesLastShowingDate, "") : null,
        GameRuntime.Context.Clock.Now);

    /// <summary>The rule, in its order: games, then the acceptance and the coins, then the last showing (none or
    /// unreadable: due), due when its whole days × 24 + hours since are above 24.</summary>
    public static bool IsNeeded(int completedGames, int coins, bool accepted, string? lastShowing, DateTime now)
    {
        if (completedGames < MinCompletedGames)
            return false;
        if (accepted || coins > MaxCoins)
            return false;
        if (lastShowing == null || ReadDate(lastShowing) is not { } last)
            return true;
        var elapsed = now - last;
        return elapsed.Days * 24 + elapsed.Hours > 24;
    }

    /// <summary>The date as it is stored now (the invariant round-trip form), or as earlier builds stored it
    /// (the device's own form); none when it reads as neither.</summary>
    public static DateTime? ReadDate(string text)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var exact))
            return exact.Kind == DateTimeKind.Utc ? exact.ToLocalTime() : exact;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var local)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out local))
            return local;
        return null;
    }

    public static void StoreShowingDate() =>
        SettingsManager.SetString(SettingsManager.PopUpGoToDailyPuzzlesLastShowingDate, GameRuntime.Context.Clock.Now.ToString("o", CultureInfo.InvariantCulture));

    /// <summary>The store's back action: pops the store, or first invites; the invitation's close pops it and the
    /// store, then opens the daily puzzles when accepted.</summary>
    public static void ShowDailyPopUp()
    {
        if (!isNeedShowDailyPopup)
        {
            NavigationController.PopViewController();
            return;
        }
        NavigationController.PushViewControllerPopUp(new PopUpIOTDViewController(accepted =>
        {
            NavigationController.PopViewController();
            NavigationController.PopViewController();
            if (accepted)
                NavigationController.PushViewController(new ImageOfTheDayViewController());
        }));
    }
}
