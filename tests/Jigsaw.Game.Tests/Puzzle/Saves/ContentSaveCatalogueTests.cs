/*
 * Runs the save code against a real catalogue root instead of a recording one. The constructor
 * installs a regular set of five pictures and a set of own photos in the static root. The tests
 * then either start a game and look at the name of its save file, or write save files, load them
 * and look at the status left on the pictures.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

/// <summary>The saves over a real catalogue root: names from the available pictures, marks on the pictures.</summary>
public sealed class ContentSaveCatalogueTests : SavesTestBase
{
    private readonly PictureSet _set = new("A", PictureSetType.REGULAR);
    private readonly PictureSet _own = new(CatalogueRoot.MyImagesAlias, PictureSetType.MY_IMAGES);

    public ContentSaveCatalogueTests()
    {
        for (int i = 0; i < 5; i++)
            _set.AddPicture(new Picture("A", i));
        // With picture 0 expired, positions among the available pictures differ from picture
        // indices: position 0 is picture 1.
        _set.Pictures[0]!.DateFrame = DateFrame.Expired;
        _set.Pictures[0]!.VisibilityDateFrame = DateFrame.Expired;
        _own.AddPicture(new Picture(_own.Alias!, 0));
        var root = new CatalogueRoot();
        root.AddPictureSetToInstance(_set);
        CatalogueRoot.Instance = root;
        // Own photos are reached through this static property; the set is not added to the root.
        CatalogueRoot.MyImages = _own;
    }

    [Fact]
    public void The_current_game_is_named_after_the_available_picture_at_the_game_state_position()
    {
        // The available pictures are 1, 2, 3 and 4, so position 2 is picture 3. The file name
        // joins alias, picture index and mode.
        GameState.SetIndex(2);

        SaveGameManager.GetState();

        Assert.Equal(("A", 3), (SaveGameManager.SavedGame!.packageCode, SaveGameManager.SavedGame.image));
        Assert.True(File.Exists(SavePath("A_3_4")));
    }

    [Fact]
    public void A_position_the_set_does_not_have_falls_back_to_the_game_state()
    {
        // No set has this alias, so alias and index go into the file name unchanged and the
        // fallback is logged.
        GameState.PictureSetAlias = "Gone";
        GameState.SetIndex(7);

        SaveGameManager.GetState();

        Assert.True(File.Exists(SavePath("Gone_7_4")));
        Assert.True(Log.Contains("has no available picture"));
    }

    [Fact]
    public void Loading_the_saves_marks_the_pictures_and_frees_own_photos()
    {
        // Suffixes carry the rotation and completed flags. The last name belongs to no set in the
        // catalogue, so four files yield three listed saves.
        foreach (var name in new[] { "A_3_4_completed", "A_2_5_rotation", $"{CatalogueRoot.MyImagesAlias}_0_1", "Gone_1_1" })
            WriteFile(SavePath(name), SampleFiles.State);
        // A status from before the load, kept by mode alone. Loading must clear it, so that the
        // completed mark below comes from the save file.
        _set.Pictures[3]!.Status[4] = PictureStatusState.STARTED;

        SavedGamesLoader.Load();

        Assert.Equal(PictureStatusState.COMPLETED, _set.Pictures[3]!.GetStatus(4, false));
        Assert.Empty(_set.Pictures[3]!.Status);
        // Games with and without rotation are marked separately: the rotation save leaves the
        // plain mode 5 undefined.
        Assert.Equal(PictureStatusState.STARTED, _set.Pictures[2]!.GetStatus(5, true));
        Assert.Equal(PictureStatusState.UNDEFINED, _set.Pictures[2]!.GetStatus(5, false));
        Assert.True(_own.Pictures[0]!.IsStrictlyFree);
        Assert.Equal(3, SavedGamesLoader.ListSaves.Count);
        Assert.NotNull(SavedGamesLoader.Find(_set.Pictures[2]!, 5, true));
        Assert.True(SaveGameManager.isAnySavedGameExixtsInPicture(_set.Pictures[3]!));
    }
}
