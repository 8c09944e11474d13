using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Events;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;

using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>The menu flow's first-screen decision, its way back from a puzzle, and the start of a puzzle.</summary>
public sealed class MenuFlowTests : IDisposable
{
    private const string Shipped = "VarizOdaror";
    private readonly MenuFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void A_first_start_opens_the_shipped_set_stores_it_and_notes_the_embedded_set()
    {
        Assert.Equal(Shipped, _menu.Main.buildedPictureSet.Alias);
        Assert.Equal(Shipped, SettingsManager.GetString(SettingsManager.LastPackageCode, ""));
        Assert.True(Statistics.IsEmbededPackageOpen);
        Assert.False(GameManager.IsOpenedLastPlayerPackage);
        Assert.False(UIManager.LoadingController!.IsVisible);
    }

    /// <summary>The stored set and the one in the game state, and the set that opens. Unusable stored sets
    /// (unknown, special) give way to the shipped set for good; a game state naming a set the catalogue lost
    /// opens the shipped set instead of nothing.</summary>
    [Theory]
    [InlineData("Lakes", "", "Lakes", "Lakes")]
    [InlineData("Gone", "", Shipped, Shipped)]
    [InlineData("Month", "", Shipped, Shipped)]
    [InlineData("", "Lakes", "Lakes", "Lakes")]
    [InlineData("Lakes", "Gone", Shipped, Shipped)]
    public void The_main_play_screen_opens_on_the_right_set(string stored, string inGameState, string opens, string storedAfter)
    {
        _menu.AddSet("Lakes", 3, new DateTime(2024, 1, 2));
        _menu.AddSet("Month", 3, new DateTime(2024, 1, 3), PictureSetType.IMAGE_OF_THE_DAY);
        SettingsManager.SetString(SettingsManager.LastPackageCode, stored);
        GameState.PictureSetAlias = inGameState;

        _menu.Rebuild();

        Assert.Equal(opens, _menu.Main.buildedPictureSet.Alias);
        Assert.Equal(opens, GameState.PictureSetAlias);
        Assert.Equal(storedAfter, SettingsManager.GetString(SettingsManager.LastPackageCode, ""));
        Assert.Equal(inGameState == "Gone", _menu.Game.Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("'Gone' is not in the catalogue")));
    }

    /// <summary>Back from a puzzle of a special set, the main play screen opens on the last regular set and the
    /// set's own screen over it; whatever that screen does, the loading view does not stay up.</summary>
    [Theory]
    // Offline the daily screen fetches nothing, closes itself and leaves the no-connection pop-up.
    [InlineData(PictureSetType.IMAGE_OF_THE_DAY, typeof(PopUpOKViewViewController))]
    [InlineData(PictureSetType.SPECIAL_EVENT, typeof(SpecialEventViewController))]
    [InlineData(PictureSetType.MY_IMAGES, typeof(MyImagesPlayPackageViewController))]
    [InlineData(PictureSetType.REGULAR, null)]
    public void Back_from_a_puzzle_the_set_played_leads_to_its_own_screen(PictureSetType type, Type? screen)
    {
        _menu.AddSet("Played", 2, new DateTime(2024, 1, 2), type);
        PlayAndReturn(alias: "Played");

        var stack = NavigationController.viewControllersStack;
        Assert.Equal(type == PictureSetType.REGULAR ? "Played" : Shipped, _menu.Main.buildedPictureSet.Alias);
        Assert.Equal(screen, stack.Count > 1 ? ((object)stack[^1]).GetType() : null);
        // The special screens of later work close on OK: the main play screen shows again and the flag is down.
        if (screen != null)
            NavigationController.PopViewController();
        _menu.Host.Step(60);
        Assert.False(GameManager.IsOpenedLastPlayerPackage);
        Assert.False(UIManager.LoadingController!.IsVisible);
    }

    [Fact]
    public void Back_from_a_puzzle_no_obsolete_version_question_is_asked()
    {
        Catalogue.Instance.AppVersionDeprecated = true;
        PlayAndReturn(alias: Shipped);

        Assert.Single(NavigationController.viewControllersStack);

        // A menu rebuilt after a deletion still counts as back from the game.
        _menu.Rebuild();
        Assert.Single(NavigationController.viewControllersStack);
    }

    /// <summary>The free magnet is decided before a new game drops the old save: a picture with a save never
    /// gives one, a picture never played gives exactly one to a player who has none.</summary>
    [Theory]
    [InlineData(false, true, 0, 1)]
    [InlineData(false, true, 2, 2)]
    [InlineData(true, true, 0, 0)]
    [InlineData(true, false, 0, 0)]
    public void Starting_a_puzzle_gives_a_free_magnet_then_resets_the_save_then_loads_the_game(bool saved, bool newGame, int magnets, int magnetsAfter)
    {
        var picture = Catalogue.GetPictureByAliasAndIndex(Shipped, 1)!;
        GameState.PictureSetAlias = Shipped;
        GameState.Mode = 0;
        GameState.SetRotation(false);
        var inventory = ItemInventory.Instance;
        inventory.TakeItem(QuarlexStore.MagnetItemId, inventory.GetItemBalance(QuarlexStore.MagnetItemId));
        inventory.GiveItem(QuarlexStore.MagnetItemId, magnets);
        if (saved)
        {
            GameState.SetIndex(1);
            SaveGameManager.GetState().ResetSeed();
            SaveGameManager.Save();
        }
        Catalogue.LastUsed = picture;

        GameManager.StartGame(newGame);

        Assert.Equal(magnetsAfter, inventory.GetItemBalance(QuarlexStore.MagnetItemId));
        Assert.Equal(1, GameState.GetIndex());
        Assert.Equal(newGame, GameState.isStartedNewGame);
        Assert.Equal(0, SettingsManager.GetInt(SettingsManager.lastUsedMode));
        _menu.Game.StepUntilScene(SceneManager.GAME_SCENE);
    }

    /// <summary>Plays the shipped set's first picture briefly and comes back with <paramref name="alias"/> as
    /// the set that was played.</summary>
    private void PlayAndReturn(string alias)
    {
        GameState.PictureSetAlias = Shipped;
        GameState.Mode = 0;
        Catalogue.LastUsed = Catalogue.GetPictureByAliasAndIndex(Shipped, 0);
        GameManager.StartGame(true);
        _menu.Game.StepUntilScene(SceneManager.GAME_SCENE);
        _menu.Host.Step(30);
        GameState.PictureSetAlias = alias;
        SceneManager.LoadSceneAsync(SceneManager.MENU_SCENE);
        _menu.Game.StepUntilScene(SceneManager.MENU_SCENE);
        _menu.WaitForMainScreen();
    }
}
