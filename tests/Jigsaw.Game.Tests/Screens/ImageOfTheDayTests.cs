/*
 * Plays a daily picture whose day ends during the game and follows both answers to the question
 * that then appears. The constructor prepares the catalogue before the game is opened again, and
 * WaitForTheQuestion lets the day run out. A no leaves for the menu, while a yes pays for the
 * whole set and the same game goes on.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>A picture of the image of the day that is not bought, whose day is today.</summary>
public sealed class ImageOfTheDayTests : IDisposable
{
    private readonly GameScreen _s;

    public ImageOfTheDayTests()
    {
        // GameScreen runs this between its two openings of the game, so the screen under test
        // starts with these dates and this price.
        _s = new GameScreen(PictureSetType.IMAGE_OF_THE_DAY, set =>
        {
            var now = GameRuntime.Context.Clock.Now;
            CatalogueRoot.Instance!.AddTradingItemToInstance(new TradingItem { ItemID = "daily", ProductID = "daily", VirtualCost = 100 });
            // The item must be in the catalogue before the store is updated, and both must be done
            // before it is looked up by its id below.
            StoreUpdateService.UpdateStore();
            set.TradingItem = CatalogueRoot.GetTradingItemByItemID("daily");
            set.DateFrame = new DateFrame(now.AddDays(-1), now.AddDays(30));
            var picture = set.Pictures[0]!;
            // The picture's frame ends in ten seconds and the set's in thirty days, so moving the
            // clock by one day ends only the picture's.
            picture.DateFrame = new DateFrame(now.AddDays(-1), now.AddSeconds(10));
            CatalogueRoot.LastUsed = picture;
        });
    }

    public void Dispose() => _s.Dispose();

    private PopUpYesNoViewController WaitForTheQuestion()
    {
        _s.Host.Clock.Advance(TimeSpan.FromDays(1)); // the picture's day is over, the set's frame goes on
        // Runs the game for 62 seconds of frames, because moving the clock alone does not run the
        // code that asks.
        _s.Seconds(62f);
        return Assert.IsType<PopUpYesNoViewController>(_s.Top);
    }

    [Fact]
    public void When_the_day_is_over_a_no_goes_back_to_the_menu()
    {
        var question = WaitForTheQuestion();
        Assert.Equal(Constants.TITLE_TIME_EXPIRED_IOTD, question.popUpView.labelTitleMsg.Text);
        _s.Click(question.popUpView.btnNo);
        _s.Board.Game.StepUntilScene(SceneManager.MENU_SCENE, 1000);
    }

    [Fact]
    public void A_yes_buys_the_set_and_the_game_goes_on()
    {
        var question = WaitForTheQuestion();
        _s.Click(question.popUpView.btnYes);
        _s.Seconds(0.5f);
        Assert.Equal(1, QuarlexStore.GetItemBalance("daily"));
        // The price of 100 has been taken from 3000 coins, once only.
        Assert.Equal(2900, StoreHelper.GetCurrencyCoinsCount());
        Assert.IsType<GameMenuViewController>(_s.Top);
        Assert.Equal(SceneManager.GAME_SCENE, _s.Host.Context.Scenes.ActiveSceneName);
    }
}
