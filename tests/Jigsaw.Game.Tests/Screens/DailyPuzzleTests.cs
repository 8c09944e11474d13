/*
 * Checks the decisions behind the daily puzzles, for the most part by calling the static functions
 * that make them. Month puts generated sets into the shared catalogue, and CatalogueRoot.LastUsed
 * stands for the player's last picture; together with the clock these are the inputs for choosing
 * and centring a month. Dates are counted from the host's clock, which a test can move forward.
 * The tests at the end push real screens onto the navigation stack through MenuUI and look at what
 * is left on it.
 */
using System.Globalization;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.UI;
using Jigsaw.Game.UI;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>The daily puzzles over the menu: which month opens, where it centres, the cover cache and the
/// invitation when the store is left.</summary>
public sealed class DailyPuzzleTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Read afresh on each use, so a test that advances the clock must do so before it builds its
    /// sets.
    /// </summary>
    private DateTime Now => _ui.Host.Clock.Now;

    /// <summary>A month set of <paramref name="pictures"/> pictures, each active on its own day.</summary>
    private PictureSet Month(string alias, int monthsAgo, int pictures, bool openEnd = false)
    {
        var start = new DateTime(Now.Year, Now.Month, 1).AddMonths(-monthsAgo);
        // The end is the last second of the month: a start of 1 March gives 31 March 23:59:59.
        // DateTime.MaxValue marks a set without an end.
        var end = openEnd ? DateTime.MaxValue : start.AddMonths(1).AddSeconds(-1);
        var set = new PictureSet(alias, PictureSetType.IMAGE_OF_THE_DAY) { Alias = alias, DateFrame = new DateFrame(start, end) };
        // Picture i is active on day i + 1, so index 14 belongs to the 15th, while all pictures
        // stay visible for the whole frame. A count of 31 in a shorter month runs on into the next
        // one, so today has a picture whatever the date.
        set.Pictures = Enumerable.Range(0, pictures)
            .Select(i => (Picture?)new Picture(alias, i) { DateFrame = new DateFrame(start.AddDays(i), start.AddDays(i + 1)), VisibilityDateFrame = new DateFrame(start, end) })
            .ToArray();
        set.Size = pictures;
        CatalogueRoot.Instance!.PictureSets[alias] = set;
        return set;
    }

    /// <summary>
    /// An expected null means that no month qualifies: a set with a single picture is passed over,
    /// and so is a set of 31 whose frame has no end.
    /// </summary>
    [Theory]
    [InlineData(31, false, "Now")]
    [InlineData(1, false, null)]
    [InlineData(31, true, null)]
    public void The_running_month_opens_when_it_has_pictures_and_an_end(int pictures, bool openEnd, string? expected)
    {
        Month("Now", 0, pictures, openEnd);
        Assert.Equal(expected, ImageOfTheDayViewController.ImageOfTheDayPictureSet()?.Alias);
    }

    [Fact]
    public void The_month_of_the_last_daily_picture_played_opens_when_it_is_not_locked()
    {
        Month("Now", 0, 31);
        var earlier = Month("Earlier", 1, 30);
        // The running month would qualify on its own; only the last used picture turns the choice
        // to the earlier set.
        CatalogueRoot.LastUsed = earlier.Pictures[3];
        Assert.Equal("Earlier", ImageOfTheDayViewController.ImageOfTheDayPictureSet()?.Alias);
    }

    [Theory]
    [InlineData(15, false, 14)]
    [InlineData(14, false, 0)]
    [InlineData(14, true, 5)]
    public void The_month_centres_on_today_when_it_holds_today_else_on_the_last_picture_played(int pictures, bool played, int centred)
    {
        // On the 15th today's picture has index 14. A set of 15 holds it; a set of 14 stops the
        // day before, so the choice falls to the last played picture, index 5, or to index 0 when
        // none was played.
        while (Now.Day != 15)
            _ui.Host.Clock.Advance(TimeSpan.FromDays(1));
        var set = Month("Now", 0, pictures);
        if (played)
            CatalogueRoot.LastUsed = set.Pictures[5];
        var list = set.Pictures.OfType<Picture>().ToList();
        // CenteredIndex returns a position in the list it was given, so the result is turned into
        // the picture's own index before the comparison.
        Assert.Equal(centred, list[ImageOfTheDayViewController.CenteredIndex(set, list)].IndexInPictureSet);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(13, 1)]
    [InlineData(-4, 1)]
    [InlineData(12, 12)]
    public void A_month_outside_the_year_gets_the_January_cover(int month, int expected)
    {
        // Assert.Same shows two things at once: the month falls back to 1, and a repeated request
        // gets the cached object.
        Assert.Same(IOTDCoversLoader.GetMonthCover(expected), IOTDCoversLoader.GetMonthCover(month));
        // Two different months must differ, otherwise a single cover for the whole year would pass
        // the check above. Month 12 is compared through 1 so that the pair differs from the month
        // under test.
        Assert.NotSame(IOTDCoversLoader.GetMonthCover(2), IOTDCoversLoader.GetMonthCover(month == 12 ? 1 : 12));
        var cover = IOTDCoversLoader.GetMonthCover(month);
        // Dispose destroys the covers it handed out and empties the cache, so a caller must not
        // keep one beyond it; the next request loads a new object.
        IOTDCoversLoader.Dispose();
        Assert.True(cover.IsDestroyed);
        Assert.NotSame(cover, IOTDCoversLoader.GetMonthCover(month));
    }

    /// <summary>
    /// The rows sit on both sides of each limit: 4 and 5 games, 2351 and 2350 coins, 24.98 and
    /// 25.01 hours. A missing or unreadable date counts as never shown and lets the invitation
    /// through.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false, null, false)]
    [InlineData(5, 2351, false, null, false)]
    [InlineData(5, 2350, false, null, true)]
    [InlineData(5, 0, true, null, false)]
    [InlineData(5, 0, false, "not a date", true)]
    [InlineData(5, 0, false, "-24.98", false)]
    [InlineData(5, 0, false, "-25.01", true)]
    [InlineData(5, 0, false, "culture:-30", true)]
    [InlineData(5, 0, false, "culture:-2", false)]
    public void The_invitation_needs_five_games_few_coins_and_25_hours(int games, int coins, bool accepted, string? stored, bool shown)
    {
        // A number is an offset in hours from now and becomes a date text, in round-trip form or,
        // after "culture:", in the current culture's form. Text that is no number, such as "not a
        // date", goes through unchanged.
        string? text = stored;
        if (stored != null && double.TryParse(stored.Replace("culture:", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out double hours))
            text = stored.StartsWith("culture:", StringComparison.Ordinal)
                ? Now.AddHours(hours).ToString(CultureInfo.CurrentCulture)
                : Now.AddHours(hours).ToString("o", CultureInfo.InvariantCulture);
        Assert.Equal(shown, IOTDPopUpShower.IsNeeded(games, coins, accepted, text, Now));
    }

    [Fact]
    public void Leaving_the_store_without_five_games_just_closes_it()
    {
        _ui.PushScreen("store");
        // No games have been played here, so the store is popped and no invitation follows, which
        // leaves the stack empty.
        IOTDPopUpShower.ShowDailyPopUp();
        Assert.Null(NavigationController.TopViewController());
    }

    [Fact]
    public void The_invitation_stores_its_moment_and_a_yes_is_never_asked_again()
    {
        _ui.PushScreen("store");
        bool? answer = null;
        var invitation = new PopUpIOTDViewController(a => answer = a);
        NavigationController.PushViewControllerPopUp(invitation);
        _ui.Host.Step();
        // The moment is stored when the pop-up appears and not when it is answered, so an
        // invitation left unanswered also starts the 25 hours.
        var stored = IOTDPopUpShower.ReadDate(SettingsManager.GetString(SettingsManager.PopUpGoToDailyPuzzlesLastShowingDate, ""));
        Assert.InRange((Now - stored!.Value).TotalSeconds, 0, 1);
        _ui.Host.PressKey(Engine.Hosting.Key.Escape);
        _ui.Host.Step();
        // The back key does not dismiss the invitation; it waits for one of its buttons.
        Assert.Same(invitation, NavigationController.TopViewController());
        _ui.Click(invitation.popUpView.btnYes);
        Assert.True(answer);
        Assert.True(SettingsManager.GetBoolean(SettingsManager.PopUpGoToDailyPuzzlesWasShowed, false));
    }

    [Fact]
    public void Leaving_while_the_catalogue_comes_hears_nothing_of_it_and_a_failed_fetch_closes_only_this_screen()
    {
        var below = _ui.PushScreen("below");
        var screen = new ImageOfTheDayViewController();
        NavigationController.PushViewController(screen);
        NavigationController.PopViewController();
        // The screen was popped before its catalogue request ended. These frames let the result
        // arrive, and it must not pop the screen that is now on top.
        _ui.Host.Step(30);
        Assert.Same(below, NavigationController.TopViewController());

        screen = new ImageOfTheDayViewController();
        NavigationController.PushViewController(screen);
        // This time the screen stays open until its fetch fails. It then takes itself off the
        // stack, and the pop-up lies over the screen below.
        _ui.Host.StepUntil(() => NavigationController.TopViewController() is PopUpOKViewViewController, 300, "the no-connection pop-up");
        Assert.DoesNotContain(screen, NavigationController.viewControllersStack);
        Assert.Contains(below, NavigationController.viewControllersStack);
    }
}
