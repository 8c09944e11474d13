/*
 * Presses the magnet button of a running game screen and checks what it does for the coins and
 * magnets held. Without magnets it opens a purchase pop-up, or a plain message if the coins do not
 * cover one; with magnets it works on the board and may spend one. Tests write balances straight
 * to the settings, and StoreHelper reads the results back, so SetBalances has to come before the
 * press.
 */
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.Screens;

public sealed class MagnetTests : IDisposable
{
    private readonly GameScreen _s = new();

    public void Dispose() => _s.Dispose();

    private static void SetBalances(int coins, int magnets)
    {
        SettingsManager.SetInt(ItemInventory.BalanceKeyPrefix + QuarlexStore.CoinItemId, coins);
        SettingsManager.SetInt(ItemInventory.BalanceKeyPrefix + QuarlexStore.MagnetItemId, magnets);
    }

    /// <summary>
    /// A frame runs before the click so that the screen has caught up with what the test just
    /// changed.
    /// </summary>
    private void PressMagnet()
    {
        _s.Host.Step();
        _s.Click(_s.Toolbar.magnetButton);
    }

    /// <summary>
    /// A magnet costs 20 coins, so 19 buy none and 20 buy one. 1000 coins would pay for 50, but the
    /// offer stops at 20, which costs 400.
    /// </summary>
    [Theory]
    [InlineData(19, 0, 0)]
    [InlineData(20, 1, 20)]
    [InlineData(1000, 20, 400)]
    public void Without_magnets_the_press_offers_what_the_coins_pay_for(int coins, int steps, int priceOfAll)
    {
        SetBalances(coins, 0);
        PressMagnet();
        if (steps == 0)
        {
            Assert.IsType<PopUpOKViewViewController>(_s.Top);
            return;
        }
        var popUp = Assert.IsType<MagnetViewController>(_s.Top);
        Assert.Equal(steps.ToString(), popUp.magnetView.MaxValueLabel.Text);
        Assert.Equal("1", popUp.magnetView.MagnetCountLabel.Text);
        popUp.magnetView.slider.Value = 1f;
        Assert.Equal(steps, popUp.MagnetsCount);
        Assert.Equal(priceOfAll.ToString(), popUp.magnetView.MagnetCostLabel.Text);
        _s.Click(popUp.magnetView.btnBuyMagnet);
        Assert.Equal((coins - priceOfAll, steps), (StoreHelper.GetCurrencyCoinsCount(), StoreHelper.CurrencyMagnetCount));
        Assert.IsType<Jigsaw.Game.Screens.GameMenuViewController>(_s.Top);
        Assert.Contains("magnet_buy", _s.Host.Audio.EffectsPlayed.Select(Path.GetFileNameWithoutExtension));
    }

    [Fact]
    public void Every_slider_position_gives_its_own_count()
    {
        SetBalances(1000, 0);
        PressMagnet();
        var popUp = (MagnetViewController)_s.Top!;
        // Twenty positions from 0 to 1 in steps of 1/19: k = 0 gives 1 magnet and k = 19 gives 20.
        // The query is lazy, so each position is set and read in turn while Assert.Equal walks it.
        var counts = Enumerable.Range(0, 20).Select(k => { popUp.magnetView.slider.Value = k / 19f; return popUp.SliderValue; });
        Assert.Equal(Enumerable.Range(1, 20), counts);
    }

    [Fact]
    public void A_buy_the_coins_no_longer_cover_neither_sounds_nor_closes_as_bought()
    {
        SetBalances(100, 0);
        PressMagnet();
        var popUp = (MagnetViewController)_s.Top!;
        popUp.magnetView.slider.Value = 1f;
        // The pop-up was opened with 100 coins and asks for 5 magnets. With 40 left, the buy is
        // refused and the pop-up stays, its maximum lowered to 2.
        SettingsManager.SetInt(ItemInventory.BalanceKeyPrefix + QuarlexStore.CoinItemId, 40);
        _s.Click(popUp.magnetView.btnBuyMagnet);
        Assert.Same(popUp, _s.Top);
        Assert.Equal("2", popUp.magnetView.MaxValueLabel.Text);
        Assert.DoesNotContain("magnet_buy", _s.Host.Audio.EffectsPlayed.Select(Path.GetFileNameWithoutExtension));
        Assert.Equal(0, StoreHelper.CurrencyMagnetCount);

        // 10 coins do not pay for a single magnet, so a message takes over from the offer.
        SettingsManager.SetInt(ItemInventory.BalanceKeyPrefix + QuarlexStore.CoinItemId, 10);
        _s.Click(popUp.magnetView.btnBuyMagnet);
        Assert.IsType<PopUpOKViewViewController>(_s.Top);
    }

    [Fact]
    public void A_magnet_is_used_up_only_when_it_placed_a_piece()
    {
        SetBalances(0, 3);
        PressMagnet();
        // Nothing was placed by this press, so all three magnets remain and the tip is shown.
        Assert.Equal(3, StoreHelper.CurrencyMagnetCount);
        Assert.Equal(UITexts.Text("Magnet_Tip"), _s.Toolbar.Tip.labelMessage.Text);

        // With piece 0 on the board the next press has something to place, and the count drops
        // from 3 to 2.
        _s.Board.PlaceOnBoard(0, PuzzleGrid.indexToCoordinates(0));
        PressMagnet();
        Assert.Equal(2, StoreHelper.CurrencyMagnetCount);
        // The button's label is read only after another frame.
        _s.Host.Step();
        Assert.Equal("2", _s.Toolbar.magnetButton.magnetCountLabel!.Text);
    }
}
