/*
 * Checks what the static side of the catalogue root answers when asked for sets, items and
 * bundles, and what sets, sections and pictures answer about themselves. Where a root is needed,
 * NewCurrentRoot() installs it, entries are added to it directly, and the static lookups then read
 * that same root, so no parsing is involved. The translator, the active set's alias and the
 * preferences are shared state that a test sets, or reads back, around the call it checks.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Puzzle;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content;

public sealed class ContentLookupTests : CatalogueTestBase
{
    [Fact]
    public void Without_a_catalogue_lookups_give_nothing_and_load_nothing()
    {
        Assert.Null(CatalogueRoot.GetPictureSet("A"));
        Assert.Null(CatalogueRoot.GetTradingItemByItemID("i"));
        Assert.Null(CatalogueRoot.GetActivePictureSet());
        Assert.Empty(CatalogueRoot.Regular);
        Assert.True(CatalogueRoot.IsEmpty);
        // Asserted last, because it shows that none of the lookups above created a root on the
        // way.
        Assert.Null(CatalogueRoot.Current);
    }

    [Fact]
    public void The_well_known_sets_are_found_after_the_table()
    {
        var root = NewCurrentRoot();
        var started = new PictureSet(CatalogueRoot.StartedAlias, PictureSetType.STARTED);
        var mine = new PictureSet(CatalogueRoot.MyImagesAlias, PictureSetType.MY_IMAGES);
        CatalogueRoot.Started = started;
        CatalogueRoot.MyImages = mine;
        Assert.Same(started, CatalogueRoot.GetPictureSet("Started"));
        Assert.Same(mine, CatalogueRoot.GetPictureSet("MyImages"));
        // An empty alias matches nothing, even while both well-known sets are assigned.
        Assert.Null(CatalogueRoot.GetPictureSet(""));

        var catalogueStarted = new PictureSet(CatalogueRoot.StartedAlias, PictureSetType.REGULAR);
        root.AddPictureSetToInstance(catalogueStarted);
        // The table is searched before the Started property, so a catalogue set with the same
        // alias hides the well-known one.
        Assert.Same(catalogueStarted, CatalogueRoot.GetPictureSet("Started"));

        GameState.PictureSetAlias = "MyImages";
        Assert.Same(mine, CatalogueRoot.GetActivePictureSet());
    }

    [Fact]
    public void Sets_by_product_id_pass_over_unavailable_ones_unless_for_an_offer()
    {
        var root = NewCurrentRoot();
        root.AddTradingItemToInstance(new TradingItem { ItemID = "item", ProductID = "prod", VirtualCost = 5 });
        // Both sets hang on the same item, and the hidden one is added first. The plain lookup
        // therefore has to step over it, while the offer lookup returns it as the first match.
        var hidden = new PictureSet("Hidden", PictureSetType.REGULAR) { Availability = false, _itemID = "item" };
        var shown = new PictureSet("Shown", PictureSetType.REGULAR) { _itemID = "item" };
        root.AddPictureSetToInstance(hidden);
        root.AddPictureSetToInstance(shown);
        Assert.Same(shown, CatalogueRoot.GetPictureSetByProductID("prod"));
        Assert.Same(hidden, CatalogueRoot.GetPictureSetByProductIDForOffer("prod"));
        Assert.Null(CatalogueRoot.GetPictureSetByProductID(null));
    }

    [Fact]
    public void Bundles_are_found_by_their_own_item()
    {
        var root = NewCurrentRoot();
        root.AddBundleToInstance(new StoreBundle { BundleID = "b1", TradingItemID = "item.a" });
        root.AddBundleToInstance(new StoreBundle { BundleID = "b2", TradingItemID = "item.a" });
        // Both bundles name item.a, and the one added first wins.
        Assert.Equal("b1", CatalogueRoot.GetBundleByTradingItemID("item.a")!.BundleID);
        Assert.Null(CatalogueRoot.GetBundleByTradingItemID(""));
    }

    [Fact]
    public void Names_and_descriptions_fall_back_to_the_catalogue_text()
    {
        // An empty translation counts as none. "NONE" and "X" translate to "", so the set's own
        // description and the section's own name are used instead.
        CatalogueServices.Translate = key => key == "SET_A" ? "Tiere" : "";
        var set = new PictureSet("A", PictureSetType.REGULAR) { LocalizationNameId = "SET_A", LocalizationDescriptionId = "NONE", Description = "plain" };
        Assert.Equal(("Tiere", "plain"), (set.TranslatedName, set.TranslatedDescription));
        Assert.Equal("Featured", new StoreSection { Name = "Featured", LocalizationNameId = "X" }.TranslatedSectionName);
    }

    [Fact]
    public void The_like_state_lives_in_the_settings_under_the_file_name()
    {
        var picture = new Picture("Animals", 2);
        Assert.Equal((int)Picture.LIKE_PICTURE_STATES.UNDEFINED, picture.PicturesLikeState);
        picture.PicturesLikeState = (int)Picture.LIKE_PICTURE_STATES.LIKED;
        // File names count from 1 while picture indexes count from 0, so index 2 is stored under
        // Animals_3.jpg.
        Assert.Equal(1, Context.Preferences.GetInt("Animals_3.jpg"));
        // A second object for the same picture reads the value back, so the state cannot live in
        // the first object.
        Assert.Equal(1, new Picture("Animals", 2).PicturesLikeState);
    }

    [Fact]
    public void Progress_marks_without_rotation_win()
    {
        var picture = new Picture("A", 0);
        Assert.Equal(PictureStatusState.UNDEFINED, picture.GetStatus(3, rotation: true));
        picture.SetStatus(3, true, PictureStatusState.STARTED);
        Assert.True(picture.GetRotationState(3));
        picture.SetStatus(3, false, PictureStatusState.COMPLETED);
        // The mark without rotation decides the rotation state, yet the mark with rotation is not
        // erased: the next line still reads STARTED.
        Assert.False(picture.GetRotationState(3));
        Assert.Equal(PictureStatusState.STARTED, picture.GetStatus(3, true));
        Assert.Equal(PictureStatusState.UNDEFINED, new Picture().GetStatus(0, false));
    }
}
