namespace Jigsaw.Game.Economy;

/// <summary>The coin counter's memory of the balance it counts up from when the menu shows again.</summary>
public static class CoinsCounterUpdater
{
    public static int scoreBeforeGame;

    static CoinsCounterUpdater()
    {
        GameRuntime.RegisterReset(() => scoreBeforeGame = 0);
    }

    /// <summary>Notes the current coin balance.</summary>
    public static void saveScoreBeforeGame() => scoreBeforeGame = QuarlexStore.GetItemBalance(QuarlexStore.CoinItemId);
}
