/*
 * Clicks through the piggy-bank pop-up and compares its label and buttons with the balances kept
 * by CurrencyRewardManager. Open pushes a new controller and runs one frame before a test reads
 * the view. The daily limit is measured on the host's clock, which the tests move by hand, so a
 * day passes without waiting. The last test goes past the pop-up and checks the stored shake date
 * directly.
 */
using System.Globalization;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Tests.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.Economy;

/// <summary>The piggy-bank pop-up over the menu, with the first-run balances (3000 coins, 100 in the bank).</summary>
public sealed class PiggyBankTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    private PiggyBankViewController Open()
    {
        var piggy = new PiggyBankViewController();
        NavigationController.PushViewControllerPopUp(piggy);
        _ui.Host.Step();
        return piggy;
    }

    [Fact]
    public void A_shake_adds_a_bonus_once_a_day_by_the_clock()
    {
        var piggy = Open();
        Assert.Equal("100", piggy.view.labelPiggyBankBalance.Text);
        Assert.True(piggy.view.btnShake.IsEnabled && piggy.view.btnRaid.IsEnabled);

        // A click on the tail counts as the day's shake too: it adds 1 to 100 to the first 100,
        // hence 101 to 200, and disables the shake button.
        _ui.Click(piggy.view.btnTail);
        int balance = CurrencyRewardManager.CurrentPiggyBankBalance;
        Assert.InRange(balance, 101, 200);
        Assert.Equal(balance.ToString(CultureInfo.InvariantCulture), piggy.view.labelPiggyBankBalance.Text);
        Assert.False(piggy.view.btnShake.IsEnabled);
        // A click on the disabled button must leave the balance as it is.
        _ui.Click(piggy.view.btnShake);
        Assert.Equal(balance, CurrencyRewardManager.CurrentPiggyBankBalance);

        _ui.Click(piggy.view.btnOverlay);
        Assert.Null(NavigationController.TopViewController());
        // 23.9 hours fall short of a day, so the button stays disabled; the later 0.2 bring the
        // total to 24.1 and free it.
        _ui.Host.Clock.Advance(TimeSpan.FromHours(23.9));
        piggy = Open();
        Assert.False(piggy.view.btnShake.IsEnabled);
        _ui.Host.PressKey(Engine.Hosting.Key.Escape);
        _ui.Host.Step();
        _ui.Host.Clock.Advance(TimeSpan.FromHours(0.2));
        piggy = Open();
        Assert.True(piggy.view.btnShake.IsEnabled);
    }

    [Fact]
    public void A_raid_moves_the_bank_to_the_coins_and_refills_it_with_100()
    {
        // The first raid pays 3000 + 730 = 3730 and puts 100 back in the bank, so a second raid is
        // possible at once and pays just that 100, giving 3830.
        SettingsManager.SetInt(SettingsManager.CurrentBalancePiggyBank, 730);
        var piggy = Open();
        _ui.Click(piggy.view.btnRaid);
        Assert.Equal((3730, 100), (StoreHelper.GetCurrencyCoinsCount(), CurrencyRewardManager.CurrentPiggyBankBalance));
        Assert.Equal("100", piggy.view.labelPiggyBankBalance.Text);
        Assert.True(piggy.view.btnRaid.IsEnabled);
        _ui.Click(piggy.view.btnRaid);
        Assert.Equal((3830, 100), (StoreHelper.GetCurrencyCoinsCount(), CurrencyRewardManager.CurrentPiggyBankBalance));
    }

    /// <summary>The shake date is written in the round-trip form; what earlier builds wrote (the culture's own form)
    /// and a text that reads as no date still work.</summary>
    [Theory]
    [InlineData("roundtrip", false)]
    [InlineData("culture", false)]
    [InlineData("garbage", true)]
    public void The_last_shake_date_is_read_in_every_form(string form, bool allowed)
    {
        // Two hours ago is within the day, so a date that can be read refuses the shake, while an
        // unreadable one counts as no shake and allows it.
        var shaken = _ui.Host.Clock.Now.AddHours(-2);
        string text = form switch
        {
            "roundtrip" => shaken.ToString("o", CultureInfo.InvariantCulture),
            "culture" => shaken.ToString(CultureInfo.CurrentCulture),
            _ => "yesterday-ish",
        };
        SettingsManager.SetString(SettingsManager.DateLastShakePiggyBank, text);
        Assert.Equal(allowed, CurrencyRewardManager.IsShakeAllowed());

        // Setting LastShake replaces the text under test; the stored form must parse back to the
        // very same tick, which a form without fractions of a second would not do.
        CurrencyRewardManager.LastShake = shaken;
        string stored = SettingsManager.GetString(SettingsManager.DateLastShakePiggyBank, "");
        Assert.Equal(shaken, DateTime.Parse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
    }
}
