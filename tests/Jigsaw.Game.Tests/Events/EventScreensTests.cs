/*
 * Runs the event's pop-up screens in a headless game. The constructor sets the clock before
 * start-up, steps frames until the main play screen is on top, and only then selects the active
 * event, which the Event property reads. Tests open a screen with Push, call its button handlers
 * directly and judge the outcome by the top view controller, the event's state and the coin
 * balance.
 */
using Jigsaw.Game.Economy;
using Jigsaw.Game.Events;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.Events;

/// <summary>The shipped Nature Trail event's screens over the menu, headless, on a day the event runs.</summary>
public sealed class EventScreensTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public EventScreensTests()
    {
        _game.Host.Clock.Now = new DateTime(2027, 1, 10, 12, 0, 0);
        _game.Start();
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        _game.Host.StepUntil(() => NavigationController.TopViewController() is Jigsaw.Game.Screens.PlayPackageViewController, HeadlessGame.StartupFrames, "The main play screen");
        ManagerSpecialEvents.Instance.SelectActiveEvent();
    }

    public void Dispose() => _game.Dispose();

    private static SpecialEventInfo Event => ManagerSpecialEvents.ActiveEvent!;

    private T Push<T>(T controller) where T : ViewControllerBase
    {
        NavigationController.PushViewControllerPopUp(controller);
        // Frames pass only when the host is stepped, so the pushed screen gets two of them before
        // a test touches its view.
        _game.Host.Step(2);
        return controller;
    }

    [Fact]
    public void The_page_without_pieces_asks_for_the_mini_game_first()
    {
        Assert.Equal("nature_trail_2026", Event.ID);
        var page = Push(new SpecialEventViewController());
        Assert.Equal(3, page.RewardItems.Count);
        // No pieces have been won yet, so the balance reads 0 and the puzzle button leads to a
        // message naming the mini game.
        Assert.EndsWith(" 0", page._specialEventView.labelBalancePieces.Text, StringComparison.Ordinal);

        page.OnBtnDoPuzzleClick();
        var popUp = Assert.IsType<PopUpOKViewViewController>(NavigationController.TopViewController());
        Assert.Contains("Laugh Meter", popUp.popUpView.labelMsg.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_stop_then_an_early_close_keeps_the_pieces_and_starts_the_wait()
    {
        var screen = Push(new StartMiniGameViewController());
        _game.Host.StepUntil(() => screen.IsInit, 10, "the mini game set up");
        screen.OnBtnStartClick();
        _game.Host.Step(20);
        var game = screen._startMiniGameView.miniGameManager.MiniGame as Jigsaw.Game.Events.MiniGames.LaughtMeasureGame;
        game!.Stop();
        // The score is taken before the screen is closed; Value throws if the stop produced none.
        int won = game.StoppedScore!.Value;
        NavigationController.PopViewController();
        // The 200 frames leave time for a delayed pop-up to appear, so the last assertion also
        // covers one that would come late.
        _game.Host.Step(200);

        Assert.Equal(won, Event.PiecesCount);
        Assert.True(Event.Task.IsWaitNextTask);
        Assert.IsNotType<PopUpOKViewViewController>(NavigationController.TopViewController());
    }

    [Fact]
    public void During_the_wait_coins_end_it_and_closing_leaves_a_muted_sound_muted()
    {
        ManagerSpecialEvents.Instance.WaitNextTask();
        if (MusicPlayer.SoundsSource is { } sounds)
            sounds.Mute = true;
        // Takes all coins but the task's cost: with a balance B and a cost C it removes B − C, so
        // paying must leave exactly 0.
        ItemInventory.Instance.TakeItem(QuarlexStore.CoinItemId, StoreHelper.GetCurrencyCoinsCount() - Event.Task.TaskCost);
        var screen = Push(new StartMiniGameViewController());
        Assert.True(screen._startMiniGameView.TimerWindow.ActiveSelf);

        screen.OnBtnUnlockClick();
        Assert.Equal(0, StoreHelper.GetCurrencyCoinsCount());
        Assert.False(Event.Task.IsWaitNextTask);
        Assert.False(screen._startMiniGameView.TimerWindow.ActiveSelf);

        NavigationController.PopViewController();
        _game.Host.Step(2);
        if (MusicPlayer.SoundsSource is { } after)
            Assert.True(after.Mute);
    }

    [Fact]
    public void The_event_puzzle_never_starts_without_an_unlocked_piece_for_its_picture()
    {
        var start = Push(new StartGameEventViewController());
        start.OnBtnDoPuzzleClick();
        _game.Host.Step(5);

        // Both checks are needed: the scene has not changed, and the player is shown a message
        // instead.
        Assert.Equal(SceneManager.MENU_SCENE, _game.Host.Context.Scenes.ActiveSceneName);
        Assert.IsType<PopUpOKViewViewController>(NavigationController.TopViewController());
    }
}
