/*
 * Starts a whole headless game twice and compares coins, magnets and piggy bank after each start,
 * to show that the first-run grant is given once and then remembered in the settings.
 */
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Tests.Economy;

public sealed class FirstRunTests
{
    [Fact]
    public void The_first_start_grants_coins_magnets_and_the_piggy_bank_once()
    {
        using var game = new HeadlessGame().Start();
        game.StepUntilScene(SceneManager.MENU_SCENE);
        game.Host.Step(3);
        Assert.Equal((3000, 20, 100), (StoreHelper.GetCurrencyCoinsCount(), StoreHelper.CurrencyMagnetCount, CurrencyRewardManager.CurrentPiggyBankBalance));
        Assert.True(SettingsManager.GetBoolean(SettingsManager.IsCoinsRewarded, false));

        // Spending first makes a second grant visible: the restart must show 3000 - 1000 = 2000
        // coins, not 3000 again.
        ItemInventory.Instance.TakeItem(QuarlexStore.CoinItemId, 1000);
        game.Start();
        game.StepUntilScene(SceneManager.MENU_SCENE);
        game.Host.Step(3);
        Assert.Equal((2000, 20, 100), (StoreHelper.GetCurrencyCoinsCount(), StoreHelper.CurrencyMagnetCount, CurrencyRewardManager.CurrentPiggyBankBalance));
    }
}
