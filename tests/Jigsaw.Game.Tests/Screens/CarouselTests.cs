/*
 * Tests the menu's picture carousel on a headless host: which pictures get pages and thumbnails,
 * what pages do when pressed, and what their badges show. MenuFixture supplies the menu, View
 * reaches its page and thumbnail builders, and AddSet makes extra sets to switch to. Several tests
 * follow a page into the difficulty selector and on to the game. The chosen picture, mode and
 * rotation live in the static GameState, so tests set them before they ask SaveGameManager for a
 * state, and load the saves index or rebuild the menu where the screen has to see the new save.
 */
using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Content;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>The picture carousel, its thumbnails and badges, and the way from a page through the difficulty
/// selector into the game.</summary>
public sealed class CarouselTests : IDisposable
{
    private const string Shipped = "VarizOdaror";
    private readonly MenuFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    private PlayPackageView View => _menu.Main.View;

    private PictureSet AddSet(string alias, int count, PictureSetType type = PictureSetType.REGULAR) =>
        _menu.AddSet(alias, count, new DateTime(2024, 1, 1), type);

    /// <summary>Which pictures a set shows. The headless clock's day is the 15th: a month of the image of the
    /// day shows its first fifteen days until the set is held.</summary>
    [Theory]
    [InlineData("plain", 4)]
    [InlineData("hidden-free", 2)]
    [InlineData("hidden-unpaid", 2)]
    [InlineData("hidden-held", 4)]
    [InlineData("hidden-for-sale", 2)]
    [InlineData("month", 15)]
    [InlineData("month-held", 20)]
    [InlineData("DefaultImageOfTheDay", 20)]
    [InlineData("photos", 3)]
    public void The_filters_show_what_the_player_may_play(string kind, int shown)
    {
        // The month kinds hold 20 pictures, more than the 15 days reached, so that the day limit
        // can show.
        var set = kind switch
        {
            "month" or "month-held" or "DefaultImageOfTheDay" => AddSet(kind, 20, PictureSetType.IMAGE_OF_THE_DAY),
            "photos" => AddSet(kind, 4, PictureSetType.MY_IMAGES),
            _ => AddSet(kind, 4),
        };
        if (kind.StartsWith("hidden", StringComparison.Ordinal))
        {
            // With locked pictures hidden, just the first two, marked as free, remain of the four
            // unless the set is held.
            set.HideLocked = true;
            set.Pictures[0]!.IsStrictlyFree = set.Pictures[1]!.IsStrictlyFree = true;
        }
        if (kind == "hidden-held")
            set.EnforceItemID("not.in.the.catalogue"); // paid, and open to every player
        if (kind == "hidden-for-sale")
        {
            // The item is in the catalogue at a price and has not been bought, so the set stays
            // locked and shows its two free pictures.
            Catalogue.Instance.TradingItems["set.for.sale"] = new TradingItem { ItemID = "set.for.sale", ProductID = "set.for.sale", VirtualCost = 500, PurchaseType = TIPurchaseType.VIRTUAL_CURRENCY };
            set.EnforceItemID("set.for.sale");
        }
        if (kind == "month-held")
        {
            set.EnforceItemID("not.in.the.catalogue");
            set._couldBePurchased = false;
        }
        // Leaves an empty slot in the photo set: four slots, three pictures to show.
        if (kind == "photos")
            set.Pictures[2] = null;

        Assert.Equal(shown, PlayViewPackageBuilder.ShownPictures(set).Count());

        // A switch to the set binds the same pictures: a hidden one never becomes playable, a month never gets
        // a page without a picture.
        _menu.Main.OnPackageClick(set);
        // Gives the switch time to finish before the pages are counted.
        _menu.Host.Step(90);
        Assert.Equal(shown, View.mainPackageBuilder.BuildedPages.Count);
        Assert.All(View.mainPackageBuilder.BuildedPages.Values, p => Assert.NotNull(p.Picture));
        Assert.Equal(shown, View.thumbnailsBuilder.Items.Count);
    }

    [Fact]
    public void A_like_is_sent_once_and_only_the_pressed_page_changes()
    {
        // Takes the pages in the order the builder holds them, so both stay the same objects
        // throughout the test.
        var pages = View.mainPackageBuilder.BuildedPages.Values.ToArray();
        var first = pages[0];
        var second = pages[1];

        // Both pages' like toggles have group numbers of their own scope: liking one leaves the other alone.
        second.btnLikeImage.Set(true, notify: true);
        first.btnLikeImage.Set(true, notify: true);
        Assert.Equal(Picture.LIKE_PICTURE_STATES.LIKED, first.PicturesLikeState);
        Assert.True(second.btnLikeImage.Value);

        // Switching a like off gives DISLIKED rather than a neutral state, and pressing again
        // gives LIKED, while the second page keeps its own like.
        first.btnLikeImage.Set(false, notify: true);
        Assert.Equal(Picture.LIKE_PICTURE_STATES.DISLIKED, first.PicturesLikeState);
        Assert.False(first.btnLikeImage.Value);
        first.btnLikeImage.Set(true, notify: true);
        Assert.Equal(Picture.LIKE_PICTURE_STATES.LIKED, first.PicturesLikeState);
        Assert.True(second.btnLikeImage.Value);
    }

    /// <summary>Holding a page: released early nothing opens, held longer the selector opens once, a drag
    /// started during the hold cancels it.</summary>
    [Theory]
    [InlineData(9, false, 0)]
    [InlineData(15, false, 1)]
    [InlineData(60, false, 1)]
    [InlineData(15, true, 0)]
    public void A_long_press_opens_the_selector_once(int heldFrames, bool dragged, int selectors)
    {
        var page = View.mainPackageBuilder.GetCurrentPlayPackageItem()!;
        var listener = Engine.UI.UIEventListener.Get(page.GameObject);
        // Calls the page's press handler directly instead of moving a pointer, so the length of
        // the hold is exactly the number of frames stepped next.
        listener.OnPress!(page.GameObject, true);
        if (dragged)
            listener.OnDragStart!(page.GameObject);
        _menu.Host.Step(heldFrames);
        // The release comes after the hold has had its effect and must not open a second selector;
        // with 60 frames the count is still one.
        listener.OnPress!(page.GameObject, false);
        _menu.Host.Step();

        Assert.Equal(selectors, NavigationController.viewControllersStack.Count(c => c is SelectorDifficultyViewControlller));
    }

    /// <summary>Started, completed or no saved game for the chosen size and rotation: only a started one asks.</summary>
    [Theory]
    [InlineData(0, false, "started", true)]
    [InlineData(8, true, "started", true)]
    [InlineData(3, false, "completed", false)]
    [InlineData(5, true, "none", false)]
    [InlineData(2, false, "other-rotation", false)]
    public void Play_asks_to_continue_only_a_started_game(int mode, bool rotation, string save, bool asks)
    {
        var picture = Catalogue.GetPictureByAliasAndIndex(Shipped, 2)!;
        if (save != "none")
        {
            GameState.PictureSetAlias = Shipped;
            GameState.SetIndex(2);
            GameState.Mode = mode;
            // For other-rotation the save is made in the opposite style, so a game of the same
            // picture and size exists but must not be offered.
            GameState.SetRotation(save == "other-rotation" ? !rotation : rotation);
            // The state belongs to the picture, mode and rotation chosen in GameState, so those
            // have to be set first.
            var state = SaveGameManager.GetState();
            state.ResetSeed();
            state.completed = save == "completed";
            SaveGameManager.Save();
        }
        // Brings the index up to date with the save just written, since the question depends on
        // finding that save.
        SavedGamesLoader.Load();
        GameState.Mode = mode;
        // Restores the style under test, which the other-rotation case has switched over.
        GameState.SetRotation(rotation);

        View.mainPackageBuilder.StartGame(picture);

        Assert.Equal(asks, NavigationController.TopViewController() is PopUpYesNoViewController);
        // When the question is shown, both sides are null and nothing is compared; otherwise the
        // picture must already be the last one used.
        Assert.Equal(asks ? null : picture, asks ? null : Catalogue.LastUsed);
        Assert.Equal(rotation, PieceRotation.IsRotationEnabled);
    }

    [Fact]
    public void The_selector_starts_the_picture_it_shows_and_fills_its_own_labels()
    {
        var pages = View.mainPackageBuilder.BuildedPages.Values.ToArray();
        // Picks a page other than the current one, so a selector that took the current page's
        // picture would fail the check on LastUsed.
        var pressed = pages.First(p => p != View.mainPackageBuilder.GetCurrentPlayPackageItem());
        pressed.OnPlayBtnClick();
        var selector = Assert.IsType<SelectorDifficultyViewControlller>(NavigationController.TopViewController());
        _menu.Host.Step(3);
        Assert.NotEqual("", selector.View.labelReward.Text);
        Assert.StartsWith("+", selector.View.labelPiggyContribution.Text);
        // The position in this list is the mode: mode 0 has 15 pieces, mode 4 has 84 and mode 8
        // has 322.
        Assert.Equal(["15", "24", "40", "60", "84", "104", "198", "273", "322"], selector.View.togglesHolder.diffcultyToggles.Select(t => t.label.Text));
        Assert.True(selector.View.togglesHolder.diffcultyToggles[GameState.Mode].toggle.Value);

        // A question over the selector: the selector, not whatever is on top, gets its labels.
        NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController("", "", null));
        selector.View.togglesHolder.diffcultyToggles[0].toggle.Set(true, notify: true);
        _menu.Host.Step(2);
        Assert.Equal(0, GameState.Mode);
        var shown = pressed.Picture!;
        // The expected reward is worked out for mode 0, so the label must have followed the new
        // size although a popup covers the selector.
        Assert.Equal(Jigsaw.Game.Economy.EconomicsManager.GetClaimableCoinsRewardForMode(shown.PictureSetAlias, shown.IndexInPictureSet, 0, GameState.GetRotation(), false).ToString(),
            selector.View.labelReward.Text);
        // Takes the question away so that the selector is on top again before play is pressed.
        NavigationController.PopViewController();

        selector.OnPlayBtnClick();
        Assert.Same(shown, Catalogue.LastUsed);
        _menu.Game.StepUntilScene(Jigsaw.Game.Foundation.SceneManager.GAME_SCENE);
    }

    [Fact]
    public void A_size_played_only_with_rotation_preselects_rotation_and_another_size_sets_it_back()
    {
        var page = View.mainPackageBuilder.GetCurrentPlayPackageItem()!;
        var picture = page.Picture!;
        GameState.PictureSetAlias = picture.PictureSetAlias;
        GameState.SetIndex(picture.IndexInPictureSet);
        // Makes one save of this picture, in mode 1 with rotation, so that size has a game in a
        // single style.
        GameState.Mode = 1;
        GameState.SetRotation(true);
        SaveGameManager.GetState().ResetSeed();
        SaveGameManager.Save();
        SavedGamesLoader.Load();
        // Switched off again so that the true found below can come only from opening the selector.
        GameState.SetRotation(false);

        page.OnPlayBtnClick();
        var selector = (SelectorDifficultyViewControlller)NavigationController.TopViewController()!;
        _menu.Host.Step(3);
        Assert.True(GameState.GetRotation());
        Assert.True(selector.View.rotationToggle.enableRotationToggle.Value);
        var save = SavedGamesLoader.Find(picture, 1, true)!;
        // The fill has a lower limit, because a game just started may have too little progress to
        // be seen.
        Assert.Equal(MathF.Max(save.progress, ModeToggleBehavior.MinimalProgressFill), selector.View.togglesHolder.diffcultyToggles[1].progressGameRotationOn.FillAmount);
        Assert.Equal(0f, selector.View.togglesHolder.diffcultyToggles[1].progressGameRotationOff.FillAmount);

        // Mode 6 has no save in either style, so the rotation goes back to the off it had before
        // the selector opened.
        selector.View.togglesHolder.diffcultyToggles[6].toggle.Set(true, notify: true);
        _menu.Host.Step(2);
        Assert.False(GameState.GetRotation());
        Assert.True(selector.View.rotationToggle.disableRotationToggle.Value);
        Assert.False(selector.View.rotationToggle.enableRotationToggle.Value);

        NavigationController.PopViewController();
        // Reads the private static field by reflection. Null means no handler is left once the
        // selector is closed; a leftover one would keep the closed toggle reachable and go on
        // being called.
        Assert.Null(typeof(RotationToggle).GetField("UpdateActiveDifficulty", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null));
    }

    /// <summary>
    /// A progress of -1 stands for having no save, passed on as null, which gives an empty bar. A
    /// real save at 0.01 is lifted to 0.05, and 0.8 is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.01f, 0.05f)]
    [InlineData(0.8f, 0.8f)]
    public void A_saved_game_shows_at_least_a_sliver(float progress, float fill) =>
        Assert.Equal(fill, ModeToggleBehavior.FillFor(progress < 0 ? null : new SaveGameInfo { progress = progress }), 1e-6f);

    [Fact]
    public void Refilling_the_thumbnails_reuses_them_and_releases_the_old_covers_a_moment_later()
    {
        // Copied to an array because the builder's own collection changes when the next set is
        // shown.
        var before = View.thumbnailsBuilder.Items.ToArray();
        // The second cover: the first is also the set's own cover, which its strip tile goes on showing.
        _menu.Host.StepUntil(() => before[1].packageTexture.Texture != null, 100_000, "The second cover");
        var oldCover = before[1].packageTexture.Texture!;

        _menu.Main.OnPackageClick(AddSet("Three", 3));
        var three = View.thumbnailsBuilder.Items.ToArray();
        // The smaller set takes over the first three thumbnails, the very same objects in the same
        // order.
        Assert.Equal(before.Take(3), three);
        _menu.Host.Step(20);
        // After 20 frames the old cover still exists; after 60 more it must be gone. A change to
        // the release delay has to stay between these two points.
        Assert.False(oldCover.IsDestroyed);
        _menu.Host.Step(60);
        Assert.True(oldCover.IsDestroyed);

        _menu.Main.OnPackageClick(AddSet("Eight", 8));
        Assert.Equal(8, View.thumbnailsBuilder.Items.Count);
        // Growing to eight keeps the three thumbnails in use at the front and adds the others
        // behind them.
        Assert.Equal(three, View.thumbnailsBuilder.Items.Take(3));
    }

    [Fact]
    public void A_set_switch_releases_the_pictures_of_the_pages_it_rebinds()
    {
        var first = View.mainPackageBuilder.BuildedPages.Values.First();
        // The picture loads over several frames, so the test waits for it; without a loaded
        // texture there would be nothing to release.
        _menu.Host.StepUntil(() => first.packageTexture.Texture != null, 100_000, "The first page's picture");
        var oldPicture = first.packageTexture.Texture!;

        _menu.Main.OnPackageClick(AddSet("Other", 6));
        _menu.Host.Step(30 + 100);

        Assert.True(oldPicture.IsDestroyed);
        // An empty list shows that no texture is still waiting to be destroyed.
        Assert.Empty(View.mainPackageBuilder.listForceDestroyed);
    }

    /// <summary>The badge: the largest size completed in any style, and a started mark only for an unfinished save.</summary>
    [Fact]
    public void The_badges_show_the_largest_size_finished_and_a_game_in_progress()
    {
        var progress = SavedGamesLoader.InfoAllCompletedGames!;
        // Mode 3 is 60 pieces and mode 5 is 104, the larger one finished with rotation, so the
        // badge must read 104.
        progress.AddProgress(Shipped, 0, 3, false);
        progress.AddProgress(Shipped, 0, 5, true);
        GameState.PictureSetAlias = Shipped;
        GameState.SetIndex(1);
        GameState.Mode = 2;
        GameState.SetRotation(false);
        SaveGameManager.GetState().ResetSeed();
        SaveGameManager.Save();
        // The pages built earlier do not know of the new records, so the menu is built again
        // before the badges are read.
        _menu.Rebuild();

        var pages = View.mainPackageBuilder.BuildedPages;
        var done = pages["VarizOdaror_1.jpg"].starPanel;
        Assert.True(done.complited.ActiveSelf);
        Assert.Equal("104", done.MaxDifficulty);
        Assert.False(done.started.ActiveSelf);
        // The save above has index 1, and page keys count from one, so its page is
        // VarizOdaror_2.jpg. It was saved without being completed, hence started but not finished.
        var going = pages["VarizOdaror_2.jpg"].starPanel;
        Assert.True(going.started.ActiveSelf);
        Assert.False(going.complited.ActiveSelf);
    }
}
