/*
 * Checks what a picture set derives from its catalogue JSON, the clock, the inventory and the
 * files on disk: its slots, price, status, display and size. Tests of catalogue sets call
 * NewCurrentRoot first, register any trading item the set names, and only then build the set
 * through Set or Regular. Sets of type MY_IMAGES start empty and are filled through AddPicture.
 * Several tests keep one set, then move the shared Clock, give an item or delete a picture and ask
 * the same set again, which shows the answers that follow later changes.
 */
using System.Text.Json;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content;

public sealed class PictureSetTests : CatalogueTestBase
{
    private static PictureSet Set(string json) => new(JsonDocument.Parse(json).RootElement);

    /// <summary>
    /// The extra text is pasted straight after the size, so it must be empty or begin with a comma
    /// to keep the JSON valid.
    /// </summary>
    private static PictureSet Regular(string alias, int size, string extra = "") =>
        Set($"{{\"package_id\":\"{alias}\",\"availability\":true,\"size\":{size}{extra}}}");

    [Fact]
    public void Unlisted_slots_hold_default_pictures_free_exactly_when_the_set_is_not_paid()
    {
        var root = NewCurrentRoot();
        root.AddTradingItemToInstance(new TradingItem { ItemID = "paid", ProductID = "paid", VirtualCost = 10 });
        // Lists slot 1 only, so slots 0 and 2 of a three-slot set must be filled with defaults
        // whose image number equals the slot number.
        string images = ",\"images\":[{\"index\":1,\"image\":9}]";
        var free = Regular("Free", 3, images);
        var paid = Regular("Paid", 3, ",\"item_id\":\"paid\"" + images);

        foreach (var set in new[] { free, paid })
        {
            Assert.Equal(3, set.Pictures.Length);
            foreach (int slot in new[] { 0, 2 })
            {
                var picture = set.Pictures[slot]!;
                Assert.Equal((set.Alias, slot, slot), (picture.PictureSetAlias, picture.IndexInPictureSet, picture.ImageFileIndex));
                Assert.Equal(!set.IsPaid, picture.IsStrictlyFree);
            }
            Assert.Equal(9, set.Pictures[1]!.ImageFileIndex);
        }
        // File names count from one: image 9 becomes number 10.
        Assert.Equal("Paid_10.jpg", paid.Pictures[1]!.Filename);
    }

    [Fact]
    public void A_free_frame_makes_a_picture_of_a_paid_set_free_on_those_days()
    {
        NewCurrentRoot().AddTradingItemToInstance(new TradingItem { ItemID = "paid", ProductID = "paid", VirtualCost = 10 });
        var set = Regular("Paid", 2, ",\"item_id\":\"paid\",\"images\":[{\"index\":0,\"free_timeframe\":{\"start_date\":\"2026-03-01\",\"end_date\":\"2026-03-05\"}},{\"index\":1}]");
        Assert.True(set.Pictures[0]!.IsFree);
        Assert.False(set.Pictures[1]!.IsFree);
        // Counts slot 0 only; slot 1 has no free frame and keeps the price of the set.
        Assert.Equal(1, set._freePictures);
        // The frame is compared with the clock on each read: the same picture object stops being
        // free one day later, without the set being rebuilt.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(set.Pictures[0]!.IsFree);
    }

    /// <summary>
    /// The slot is 0 in each row, so the image number decides: 4 is today's, 3 and 0 have passed, 5
    /// is still to come. With a set size of 1, image 4 is neither today's nor earlier.
    /// </summary>
    [Theory]
    [InlineData(4, 31, true, false)]
    [InlineData(3, 31, false, true)]
    [InlineData(0, 31, false, true)]
    [InlineData(5, 31, false, false)]
    [InlineData(4, 1, false, false)]
    public void Image_of_the_day_follows_the_day_of_the_month(int image, int size, bool today, bool earlier)
    {
        var root = NewCurrentRoot();
        // The set must be registered before the picture is asked, because the picture is given
        // only the alias, yet its answers depend on the size of the set.
        root.AddPictureSetToInstance(Set($"{{\"package_id\":\"Daily\",\"size\":{size},\"type\":\"IMAGE_OF_THE_DAY\"}}"));
        var picture = new Picture("Daily", 0, image);
        Assert.Equal(today, picture.IsActiveTodayForImageOFTheDay);
        Assert.Equal(earlier, picture.IsPrevPictureForImageOftheDay);
    }

    /// <summary>
    /// A full set of covers and images gives AVAILABLE. Covers with an archive but no images still
    /// give NOT_UNPACKED, and an ended frame gives OBSOLETE although the files are there. The last
    /// two rows have no files at all and are AVAILABLE through their type, the special event even
    /// with an end date long past.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "", PictureSetStatus.AVAILABLE)]
    [InlineData(false, false, false, "", PictureSetStatus.NOT_DOWNLOADED)]
    [InlineData(false, false, true, "", PictureSetStatus.NOT_UNPACKED)]
    [InlineData(true, false, true, "", PictureSetStatus.NOT_UNPACKED)]
    [InlineData(true, true, false, ",\"timeframe\":{\"end_date\":\"2026-03-04\"}", PictureSetStatus.OBSOLETE)]
    [InlineData(false, false, false, ",\"type\":\"IMAGE_OF_THE_DAY\"", PictureSetStatus.AVAILABLE)]
    [InlineData(false, false, false, ",\"type\":\"SPECIAL_EVENT\",\"timeframe\":{\"end_date\":\"2020-01-01\"}", PictureSetStatus.AVAILABLE)]
    public void Status_follows_the_files_the_archive_and_the_frame(bool covers, bool images, bool archive, string extra, PictureSetStatus expected)
    {
        NewCurrentRoot();
        var set = Regular("Animals", 2, extra);
        foreach (var picture in set.Pictures)
        {
            if (covers)
                Touch(picture!.CoverPath);
            if (images)
                Touch(picture!.TexturePath);
        }
        if (archive)
            Touch(set.ArchivePath);

        set.UpdateStatus();

        Assert.Equal(expected, set.Status);
        // Only a set that turns out AVAILABLE gets a creation date; with the other statuses it
        // stays at DateTime.MinValue.
        Assert.Equal(expected == PictureSetStatus.AVAILABLE ? Today : DateTime.MinValue, set.DateCreation);
    }

    [Fact]
    public void The_creation_date_is_stamped_once()
    {
        NewCurrentRoot();
        // With size 0 there is no picture file to miss, so the first update can stamp the date
        // without touching the disk.
        var set = Regular("Animals", 0);
        set.UpdateStatus();
        Clock.Advance(TimeSpan.FromDays(3));
        set.UpdateStatus();
        Assert.Equal(Today, set.DateCreation);
    }

    [Fact]
    public void Adding_grows_the_array_and_a_repeat_changes_nothing()
    {
        var set = new PictureSet(CatalogueRoot.MyImagesAlias, PictureSetType.MY_IMAGES);
        for (int i = 0; i < 3; i++)
            set.AddPicture(new Picture(set.Alias!, i));
        // Index 5 after three pictures stretches the array to six slots and leaves 3 and 4 null,
        // so code that walks Pictures must expect gaps.
        var added = set.AddPicture(new Picture(set.Alias!, 5));
        Assert.Equal(6, set.Pictures.Length);
        Assert.Equal(6, set.Size);
        Assert.Null(set.Pictures[3]);
        Assert.Null(set.Pictures[4]);
        Assert.Same(added, set.Pictures[5]);

        var again = new Picture(set.Alias!, 5);
        // The call returns its argument even when the slot is taken and keeps the earlier picture,
        // so the return value does not prove that the picture was stored.
        Assert.Same(again, set.AddPicture(again));
        Assert.Same(added, set.Pictures[5]);
    }

    [Fact]
    public void Deleting_shrinks_at_the_end_empties_inside_and_removes_files_and_save()
    {
        var deletedSaves = new List<(string, int)>();
        int saves = 0;
        // These hooks are static delegates; replacing them records which saves are deleted and how
        // often the catalogue is written.
        CatalogueServices.DeleteSaveFile = (alias, index) => deletedSaves.Add((alias, index));
        CatalogueServices.SaveCatalogue = () => saves++;
        var set = new PictureSet(CatalogueRoot.MyImagesAlias, PictureSetType.MY_IMAGES);
        CatalogueRoot.MyImages = set;
        for (int i = 0; i < 3; i++)
            set.AddPicture(new Picture(set.Alias!, i));

        // This first delete changes nothing: no save is removed, and slot 2 still holds its
        // picture for the last step. Before that later call succeeds, AvailableSize is read and
        // slot 1 is deleted.
        set.DeletePicture(set.Pictures[2]!);
        Assert.Empty(deletedSaves);

        Assert.Equal(3, set.AvailableSize);
        var inner = set.Pictures[1]!;
        Touch(inner.TexturePath);
        Touch(inner.CoverPath);
        set.DeletePicture(inner);
        Assert.Equal(3, set.Size);
        Assert.Null(set.Pictures[1]);
        Assert.False(File.Exists(inner.TexturePath) || File.Exists(inner.CoverPath));

        // Removing the end slot shortens the array from 3 to 2, not further, although slot 1 is
        // already empty. Two effective deletes make two catalogue writes.
        set.DeletePicture(set.Pictures[2]!);
        Assert.Equal(2, set.Size);
        Assert.Equal(new[] { (set.Alias!, 1), (set.Alias!, 2) }, deletedSaves);
        Assert.Equal(2, saves);
    }

    [Fact]
    public void Available_pictures_by_position_skip_pictures_out_of_their_days()
    {
        var root = NewCurrentRoot();
        // The frame of slot 0 has ended, so positions 0 and 1 map to slots 1 and 2, and position 2
        // is past the end.
        var set = Regular("Animals", 3, ",\"images\":[{\"index\":0,\"timeframe\":{\"end_date\":\"2026-01-01\"}}]");
        root.AddPictureSetToInstance(set);
        Assert.Equal(2, set.AvailableSize);
        Assert.Equal(1, set.GetAvailablePicture(0)!.IndexInPictureSet);
        Assert.Equal(2, set.GetAvailablePicture(1)!.IndexInPictureSet);
        Assert.Null(set.GetAvailablePicture(2));
        Assert.Null(set.GetAvailablePicture(-1));

        var own = new PictureSet(CatalogueRoot.MyImagesAlias, PictureSetType.MY_IMAGES);
        own.AddPicture(new Picture(own.Alias!, 1));
        // For MY_IMAGES the position is the slot number itself: empty slot 0 gives null instead of
        // moving on to the picture in slot 1.
        Assert.Null(own.GetAvailablePicture(0));
        Assert.Same(own.Pictures[1], own.GetAvailablePicture(1));
        Assert.Null(own.GetAvailablePicture(5));
    }

    [Fact]
    public void A_set_without_availability_is_never_shown_and_a_held_paid_set_outlives_its_frame()
    {
        var root = NewCurrentRoot();
        root.AddTradingItemToInstance(new TradingItem { ItemID = "item.old", ProductID = "prod.old", VirtualCost = 100 });
        // Has to come after the item is added and before it is given, so that the inventory knows
        // the item.
        StoreUpdateService.UpdateStore();
        Assert.False(Set("{\"package_id\":\"Hidden\",\"size\":2}").ShouldBeDisplayed);

        var ended = Regular("Old", 2, ",\"item_id\":\"item.old\",\"timeframe\":{\"end_date\":\"2026-03-04\"}");
        // An ended frame hides the set but leaves it marked as purchasable; holding the item then
        // reverses both answers and unblocks its pictures.
        Assert.True(ended._couldBePurchased);
        Assert.False(ended.ShouldBeDisplayed);

        ItemInventory.Instance.GiveItem("item.old", 1);
        Assert.False(ended.CouldBePurchased());
        Assert.True(ended.ShouldBeDisplayed);
        Assert.False(ended.Pictures[0]!.isBlockedPicture);
    }

    [Fact]
    public void A_set_priced_in_money_or_with_an_unknown_item_is_open_to_everyone()
    {
        var root = NewCurrentRoot();
        root.AddTradingItemToInstance(new TradingItem { ItemID = "item.money", ProductID = "prod.money", Cost = 0.99f, PurchaseType = TIPurchaseType.MARKET });
        // The field is true only for a known, coin-priced item that is not held. A MARKET price or
        // an item id missing from the root leaves it false.
        Assert.False(Regular("Money", 1, ",\"item_id\":\"item.money\"")._couldBePurchased);
        Assert.False(Regular("Nowhere", 1, ",\"item_id\":\"item.nowhere\"")._couldBePurchased);

        // A coin-priced item the inventory has never heard of: the failed query counts as not held.
        root.AddTradingItemToInstance(new TradingItem { ItemID = "item.coins", ProductID = "prod.coins", VirtualCost = 5 });
        Assert.True(Regular("Coins", 1, ",\"item_id\":\"item.coins\"")._couldBePurchased);
    }
}
