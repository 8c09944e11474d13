/*
 * Finishes a game through GameScreen and compares the end screen with what happened to the
 * player's balances. Complete leaves the end screen on top of the navigation stack; the tests then
 * press its buttons or call its handlers. The payment tests take a Wallet snapshot first and state
 * what they expect as a difference from it, because the balances come from static services and not
 * from the screen. The catalogue entry of the played picture decides which screen comes up and how
 * much it pays, so a test that needs another case changes that entry before calling Complete.
 */
using Jigsaw.Game.Ads;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.Puzzle.Board;
using Jigsaw.Game.UI;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>The end of a 5 × 3 game: first completion at mode 0 pays 100 coins and 50 piggy-bank coins.</summary>
public sealed class CongratulationsTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each test plays in its own game and Dispose
    /// takes that game down again.
    /// </summary>
    private GameScreen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A tuple compares by value, so one assertion covers coins, piggy bank and stored progress
    /// together. The progress goes through Load on each call, and a completed game is expected to
    /// leave 0 there.
    /// </summary>
    private static (int Coins, int Piggy, int Progress) Wallet() =>
        (StoreHelper.GetCurrencyCoinsCount(), CurrencyRewardManager.CurrentPiggyBankBalance,
            GameProgressState.Load().GetProgress(BoardScene.Alias, 0).normalProgress);

    [Fact]
    public void The_reward_is_paid_and_recorded_at_completion_and_shown_as_paid()
    {
        var before = Wallet();
        _s.Complete();

        var congratulations = Assert.IsType<CongratulationsViewController>(_s.Top);
        Assert.Equal((before.Coins + 100, before.Piggy + 50, 0), Wallet());
        Assert.Equal("100", congratulations.View.coinsCountLabel.Text);
        Assert.Equal("+50", congratulations.View.labelPiggyBank.Text);
        Assert.False(_s.Toolbar.ToolbarHolder.ActiveSelf);
        // The video is offered exactly while the advert network has one loaded.
        Assert.Equal(AdsManager.IsRewardedVideoLoaded(), congratulations.View.btnRewardUser.IsEnabled);

        // The click and the Escape key ask for the way out twice in a row. The extra frames after
        // the menu has loaded give a second payment time to show up before the wallet is compared.
        _s.Click(congratulations.View.btnQuit);
        _s.Host.PressKey(Engine.Hosting.Key.Escape);
        _s.Board.Game.StepUntilScene(SceneManager.MENU_SCENE, 1000);
        _s.Host.Step(5);
        Assert.Equal((before.Coins + 100, before.Piggy + 50, 0), Wallet());
    }

    [Fact]
    public void The_same_picture_again_pays_the_minimum_and_the_same_piggy_coins()
    {
        _s.Complete();
        var first = Wallet();
        _s.Click(((CongratulationsViewController)_s.Top!).View.btnQuit);
        _s.Board.Game.StepUntilScene(SceneManager.MENU_SCENE, 1000);

        // Playing on in the same BoardScene keeps the completion just recorded, so this one pays 2
        // coins instead of 100.
        _s.Board.Play();
        _s.Host.Step(2);
        _s.Complete();
        var again = Assert.IsType<CongratulationsViewController>(_s.Top);
        Assert.Equal("2", again.View.coinsCountLabel.Text);
        Assert.Equal((first.Coins + 2, first.Piggy + 50, 0), Wallet());
    }

    [Fact]
    public void A_video_doubles_once_and_an_answer_after_the_screen_is_gone_pays_nothing()
    {
        var answers = new List<Action<bool>>();
        // The fake only keeps the callback, so the test decides when a video ends and with what
        // result. The callback of the first click is answers[0], that of the second answers[1].
        AdsManager.FakeRewardedVideo = answers.Add;
        var before = Wallet();
        _s.Complete();
        var congratulations = (CongratulationsViewController)_s.Top!;
        _s.Host.Step();
        Assert.True(congratulations.View.btnRewardUser.IsEnabled);

        _s.Click(congratulations.View.btnRewardUser);
        // A video that was not watched to its reward pays nothing and leaves the button usable,
        // otherwise the next click would add no second callback.
        answers[0](false);
        Assert.Equal("100", congratulations.View.coinsCountLabel.Text);
        _s.Click(congratulations.View.btnRewardUser);
        answers[1](true);
        // The same answer arriving twice must count once: 100 + 100 gives 200 coins and not 300,
        // and 50 + 50 gives 100 for the piggy bank.
        answers[1](true);
        Assert.Equal(("200", "+100"), (congratulations.View.coinsCountLabel.Text, congratulations.View.labelPiggyBank.Text));
        Assert.Equal((before.Coins + 200, before.Piggy + 100), (Wallet().Coins, Wallet().Piggy));
        // After the doubling a further click must not request a video, so the list stays at two
        // callbacks.
        _s.Click(congratulations.View.btnRewardUser);
        Assert.Equal(2, answers.Count);

        // A second screen's video that answers after the way back to the menu began pays nothing.
        _s.Click(congratulations.View.btnQuit);
        congratulations.OnVideoRewarded(true);
        Assert.Equal((before.Coins + 200, before.Piggy + 100), (Wallet().Coins, Wallet().Piggy));
    }

    [Fact]
    public void A_special_event_picture_congratulates_pays_nothing_and_records_nothing()
    {
        // The entry is replaced while the game is already running, which works because the set's
        // type is only needed when the game ends.
        CatalogueRoot.Instance!.PictureSets[BoardScene.Alias] = new PictureSet(BoardScene.Alias, PictureSetType.SPECIAL_EVENT) { Alias = BoardScene.Alias };
        var before = Wallet();
        _s.Complete();

        var special = Assert.IsType<CongratulationSpecialEventViewController>(_s.Top);
        // 15 is the piece count of the 5 × 3 board.
        Assert.Contains("15", special.View.labelMsgCongratulation.Text);
        Assert.Equal(before, Wallet());
        _s.Host.PressKey(Engine.Hosting.Key.Escape);
        _s.Board.Game.StepUntilScene(SceneManager.MENU_SCENE, 1000);
        Assert.Equal(before, Wallet());
    }

    [Fact]
    public void A_finished_picture_whose_alias_names_no_set_is_paid_the_minimum_as_a_regular_one()
    {
        // With no set to look up, even a first completion pays 2 coins, while the piggy bank still
        // gets its 50.
        CatalogueRoot.Instance!.PictureSets.Remove(BoardScene.Alias);
        var before = Wallet();
        _s.Complete();

        var congratulations = Assert.IsType<CongratulationsViewController>(_s.Top);
        Assert.Equal("2", congratulations.View.coinsCountLabel.Text);
        Assert.Equal((before.Coins + 2, before.Piggy + 50, 0), Wallet());
    }

    /// <summary>The card lies over the finished picture: sharing captures the picture without it, the watermark
    /// showing, and the card (with its fireworks) comes back once the capture is done.</summary>
    [Fact]
    public void Sharing_captures_the_picture_without_the_card_and_brings_the_card_back()
    {
        _s.Complete();
        var congratulations = Assert.IsType<CongratulationsViewController>(_s.Top);
        var finished = new List<bool>();
        Jigsaw.Game.Media.NativeShare.OnWaterMarkFinished += finished.Add;
        var card = congratulations.View.GameObject;

        _s.Click(congratulations.View.btnShare);
        Assert.False(card.ActiveSelf);
        // The list is both the signal to wait for and the count: one entry of true means a single
        // capture that succeeded.
        _s.Host.StepUntil(() => finished.Count > 0, 30, "the capture");

        Assert.Equal(new[] { true }, finished);
        Assert.True(card.ActiveSelf);
        Assert.True(File.Exists(Jigsaw.Game.Media.NativeShare.CapturePath));
        // The same instance is still on top, so the card was hidden and shown again, not popped
        // and built anew.
        Assert.Same(congratulations, _s.Top);
    }
}
