/*
 * Checks the number a coin counter shows while the host runs frame by frame. AddCounter builds a
 * label and a counter in the active scene, and the tests steer the counter through the static
 * scoreBeforeGame, where -1 means that no balance is remembered. That value has to be set before
 * AddCounter runs, because the counter works out its step when it becomes active.
 */
using System.Globalization;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Tests.UI;

namespace Jigsaw.Game.Tests.Economy;

public sealed class CoinsCounterTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    private (CoinsCounterUpdater Counter, UILabel Label) AddCounter()
    {
        var obj = _ui.Host.Context.Scenes.ActiveScene.CreateObject("Coins");
        // Inactive until coinsLabel is set, so the counter does not become active without its
        // label.
        obj.SetActive(false);
        var label = obj.AddComponent<UILabel>();
        var counter = obj.AddComponent<CoinsCounterUpdater>();
        counter.coinsLabel = label;
        obj.SetActive(true);
        return (counter, label);
    }

    private static int Shown(UILabel label) => int.Parse(label.Text, CultureInfo.InvariantCulture);

    [Fact]
    public void A_remembered_balance_counts_up_to_the_balance_over_two_seconds()
    {
        SettingsManager.SetInt(ItemInventory.BalanceKeyPrefix + QuarlexStore.CoinItemId, 1310);
        CoinsCounterUpdater.scoreBeforeGame = 1000;
        var (counter, label) = AddCounter();
        // The gap of 310 coins spread over 2 seconds of 60 frames gives about 2.583 coins a frame.
        Assert.Equal(310f / 2f / 60f, counter.addingScoreStep, 3);

        // After 60 frames about 155 coins are added, giving 1155 with some leeway; 62 more make
        // 122 frames, just past the 120 needed.
        _ui.Host.Step(60);
        Assert.InRange(Shown(label), 1145, 1165);
        _ui.Host.Step(62);
        Assert.Equal(1310, Shown(label));
        Assert.Equal(-1f, CoinsCounterUpdater.scoreBeforeGame);

        // Once the count-up has ended, spending shows on the next frame, without counting down.
        ItemInventory.Instance.TakeItem(QuarlexStore.CoinItemId, 60);
        _ui.Host.Step();
        Assert.Equal(1250, Shown(label));
    }

    [Fact]
    public void With_nothing_remembered_a_counter_shows_the_balance_and_disabling_one_forgets()
    {
        var (counter, label) = AddCounter();
        _ui.Host.Step();
        Assert.Equal(3000, Shown(label));
        CoinsCounterUpdater.scoreBeforeGame = 10;
        counter.Enabled = false;
        Assert.Equal(-1f, CoinsCounterUpdater.scoreBeforeGame);
    }
}
