/*
 * Pins down how ContentStoreParser.Parse merges a catalogue document into a root. Doc, Sets and
 * SetJson assemble small documents as text, ParseNew merges one into a newly installed root, and a
 * second Parse on the same root shows what an update does to stored entries. The tests cover the
 * document as a whole (success flag, unreadable text), kinds that are left out or are no array,
 * and single entries, where a broken one is skipped and its neighbours still merge. Refusals are
 * checked through the run's log as well as through the tables.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Online;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content;

public sealed class ContentStoreParserTests : CatalogueTestBase
{
    /// <summary>
    /// Puts a comma before every kind, so a kind is passed as a bare "name":value pair. With no
    /// kinds the result is {"success":true}, a valid catalogue that lists nothing.
    /// </summary>
    private static string Doc(params string[] kinds) => "{\"success\":true" + string.Concat(kinds.Select(k => "," + k)) + "}";

    private static string Sets(params string[] sets) => "\"picture_sets\":[" + string.Join(",", sets) + "]";

    /// <summary>
    /// The extra text goes in just before the closing brace and has to bring its own leading comma.
    /// With the default size of 2 the set has picture slots 0 and 1.
    /// </summary>
    private static string SetJson(string alias, int version, int size = 2, string extra = "") =>
        $"{{\"package_id\":\"{alias}\",\"availability\":true,\"version\":{version},\"size\":{size}{extra}}}";

    /// <summary>
    /// The root is also installed as the current one, so code that reads the static root sees the
    /// merged entries.
    /// </summary>
    private static CatalogueRoot ParseNew(string document) => ContentStoreParser.Parse(document, NewCurrentRoot());

    [Fact]
    public void A_catalogue_with_every_kind_of_entry_merges()
    {
        var root = ParseNew(Sample("catalogue.json"));

        // Keys are compared in sequence, so the order of the entries counts as well as their
        // presence.
        Assert.Equal(new[] { "featured", "promo" }, root.StoreSections.Keys);
        Assert.Equal(StoreSectionContentType.BANNERS_SET, root.StoreSections["promo"].ContentType);
        Assert.True(root.StoreSections["featured"].AlwaysShowInFilter);
        Assert.Equal(new[] { "item.animals", "item.bundle" }, root.TradingItems.Keys);
        Assert.Equal(250, root.TradingItems["item.animals"].VirtualCost);
        Assert.Equal((TIPurchaseType.MARKET, TIUsageType.MULTIPLE), (root.TradingItems["item.bundle"].PurchaseType, root.TradingItems["item.bundle"].UsageType));

        var banner = root.StoreBanners["summer"];
        Assert.Equal(new XmlVector2(600, 200), banner.Size);
        Assert.Equal(new XmlColor32(255, 127, 0, 255), banner.TextColor);
        Assert.Equal((new XmlVector2(12, 8), new XmlVector2(100, 30), 24, true), (banner.TextPosition, banner.TextFieldSize, banner.FontSize, banner.ShowText));
        // The banner keeps an id that has no trading item behind it: the item table above holds
        // only item.animals and item.bundle.
        Assert.Equal(new[] { "item.animals", "item.unknown" }, banner.InterceptsIDs);
        Assert.Null(root.StoreBanners["free"].OpenableUrl);

        Assert.Equal(new[] { "item.animals" }, root.StoreBundles["bundle.all"].ItemsID);
        Assert.Equal(StoreOfferType.UNLOCK_ACTIVE_PICTURE_VUNGLE, root.StoreOffers["offer.unlock"].Type);
        Assert.Equal(new XmlColor32(51, 102, 153, 204), root.StoreCoverRibbons["new"].RibbonColor);
        Assert.Equal(123456, root.SoundTracks["1"].TrackLength);
        Assert.Equal("", root.StringSetsStorage["tips"].Items["tip2"]);
        Assert.True(root.Networks["adnet"].needDisplay);
        Assert.Equal("backgrounds/wood", root.GameBackgrounds["wood"].Url);
        // The expected path is built from ContentVersion, so the test keeps holding when the
        // content version changes.
        Assert.Equal("releases/" + Jigsaw.Game.Foundation.AppVersionSaver.AppSettings.ContentVersion + "/lang/Language.de.xml", root.LocalizationFiles["de"].path);
        // The news date goes to a static property of FacebookManager, not into the root, and it
        // keeps its time of day, unlike the dates of a DateFrame.
        Assert.Equal(new DateTime(2026, 2, 20, 8, 0, 0), FacebookManager.LastFBUpdate);
        Assert.False(root.AppVersionDeprecated);

        var animals = root.PictureSets["Animals"];
        Assert.Equal((4, 3, 1, "item.animals", "new"), (animals.Version, animals.Size, animals.CoverIndex, animals._itemID, animals._ribbonID));
        Assert.Equal((PictureSetStatus.NOT_DOWNLOADED, true, true, true), (animals.Status, animals.Autoload, animals.HideLocked, animals.ShowLockIcon));
        Assert.True(animals._couldBePurchased);
        var cat = animals.Pictures[1]!;
        // The slot and the file index are separate numbers: the picture in slot 1 uses file index
        // 7.
        Assert.Equal((7, true, "PIC_CAT", "A cat"), (cat.ImageFileIndex, cat.IsStrictlyFree, cat.TranslationDescriptionKey, cat.Description));
        // Here both properties hold the same frame object, so a change made through one shows in
        // the other.
        Assert.Same(cat.DateFrame, cat.VisibilityDateFrame);
        Assert.True(cat.FreeDateFrame.IsActive);
        Assert.Equal(1, animals._freePictures);
        Assert.Equal(PictureSetType.IMAGE_OF_THE_DAY, root.PictureSets["Daily"].PictureSetType);
        Assert.True(root.PictureSets["Daily"].Availability);
    }

    /// <summary>
    /// These values read as false: the boolean, the text "no", the number 0, null and an absent
    /// field.
    /// </summary>
    [Theory]
    [InlineData("false")]
    [InlineData("\"no\"")]
    [InlineData("0")]
    [InlineData("null")]
    [InlineData(null)]
    public void Nothing_merges_unless_success_is_true(string? success)
    {
        var root = NewCurrentRoot();
        root.AddBannerToInstance(new StoreBanner { BannerID = "kept" });
        string field = success == null ? "" : "\"success\":" + success + ",";
        ContentStoreParser.Parse("{" + field + Sets(SetJson("A", 1)) + "}", root);
        Assert.Empty(root.PictureSets);
        // The document lists no banners, which in a successful catalogue would drop the stored
        // one. That it survives shows that the omission rule does not run either.
        Assert.Single(root.StoreBanners);
    }

    /// <summary>
    /// Text is read without regard to case, and a number other than 0 counts as true, even a
    /// negative fraction such as -1.5.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("\"True\"")]
    [InlineData("1")]
    [InlineData("-1.5")]
    public void A_success_flag_that_reads_as_true_merges(string success)
    {
        var root = NewCurrentRoot();
        ContentStoreParser.Parse("{\"success\":" + success + "," + Sets(SetJson("A", 1)) + "}", root);
        Assert.Single(root.PictureSets);
    }

    /// <summary>
    /// Covers empty text, text that is no JSON, JSON whose root is an array, an object cut off in
    /// the middle, and null. None of them may throw, and the caller gets back the root it passed
    /// in.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"success\":true,")]
    [InlineData(null)]
    public void A_document_that_is_no_catalogue_changes_nothing(string? document)
    {
        var root = NewCurrentRoot();
        root.AddBannerToInstance(new StoreBanner { BannerID = "kept" });
        Assert.Same(root, ContentStoreParser.Parse(document, root));
        Assert.Single(root.StoreBanners);
    }

    /// <summary>
    /// The document is valid and holds a set, so the empty result shows that nothing is merged when
    /// there is no root to merge into.
    /// </summary>
    [Fact]
    public void Given_no_root_parse_returns_a_new_empty_one() =>
        Assert.True(ContentStoreParser.Parse(Doc(Sets(SetJson("A", 1))), null).isEmpty);

    [Fact]
    public void Kinds_the_document_omits_are_dropped_but_picture_sets_stay()
    {
        var root = ParseNew(Sample("catalogue.json"));
        // Merges a successful document without any kinds, which empties the tables checked below.
        // Picture sets are the exception: leaving a set out of the catalogue does not remove it.
        ContentStoreParser.Parse(Doc(), root);
        Assert.Empty(root.StoreBanners);
        Assert.Empty(root.TradingItems);
        Assert.Empty(root.LocalizationFiles);
        Assert.Equal(2, root.PictureSets.Count);
    }

    [Fact]
    public void A_kind_that_is_not_an_array_is_skipped_whole_and_drops_nothing()
    {
        var root = ParseNew(Sample("catalogue.json"));
        // Null and an object are not arrays, so the stored banners and sections stay. An empty
        // array is a proper list with no entries, so it clears the trading items.
        ContentStoreParser.Parse(Doc("\"banners\":null", "\"sections\":{}", "\"trading_items\":[]"), root);
        Assert.Equal(2, root.StoreBanners.Count);
        Assert.Equal(2, root.StoreSections.Count);
        Assert.Empty(root.TradingItems);
        Assert.True(Log.Contains("\"banners\" is not an array"));
    }

    [Fact]
    public void A_repeated_id_keeps_the_first_and_the_rest_of_the_document_merges()
    {
        // The second section with id "s" is refused, but parsing goes on to the picture sets that
        // follow it.
        var root = ParseNew(Doc(
            "\"sections\":[{\"section_id\":\"s\",\"name\":\"first\",\"content_type\":\"SET\",\"items\":[]},{\"section_id\":\"s\",\"name\":\"second\",\"content_type\":\"SET\",\"items\":[]}]",
            Sets(SetJson("A", 1))));
        Assert.Equal("first", root.StoreSections["s"].Name);
        Assert.Single(root.PictureSets);
        Assert.True(Log.Contains("is repeated"));
    }

    /// <summary>
    /// Type names are matched by exact case, so "set" fails, while the numeric text "0" is
    /// accepted. The number 7 names no type. A section also needs both a type and an items array,
    /// which may be empty.
    /// </summary>
    [Theory]
    [InlineData("\"content_type\":\"set\",\"items\":[]", false)]
    [InlineData("\"content_type\":\"0\",\"items\":[]", true)]
    [InlineData("\"content_type\":7,\"items\":[]", false)]
    [InlineData("\"items\":[]", false)]
    [InlineData("\"content_type\":\"SET\"", false)]
    [InlineData("\"content_type\":\"SET\",\"items\":\"a\"", false)]
    public void A_broken_section_is_skipped_alone_and_its_stored_version_kept(string fields, bool merged)
    {
        var root = NewCurrentRoot();
        root.AddSectionToInstance(new StoreSection { SectionID = "s", Name = "stored", Version = 1 });
        // Section "s" comes with a higher version than the stored one, so only its broken fields
        // can keep it from being replaced. Section "t" follows it to show that the loop goes on,
        // and gives its type as a plain number.
        ContentStoreParser.Parse(Doc($"\"sections\":[{{\"section_id\":\"s\",\"version\":2,\"name\":\"new\",{fields}}},{{\"section_id\":\"t\",\"content_type\":1,\"items\":[]}}]"), root);
        Assert.Equal(merged ? "new" : "stored", root.StoreSections["s"].Name);
        Assert.True(root.StoreSections.ContainsKey("t"));
    }

    /// <summary>
    /// A missing or null type means REGULAR. Otherwise the type may be given by name or by its
    /// number as text, as "5" for SPECIAL_EVENT shows.
    /// </summary>
    [Theory]
    [InlineData("", PictureSetType.REGULAR)]
    [InlineData(",\"type\":null", PictureSetType.REGULAR)]
    [InlineData(",\"type\":\"IMAGE_OF_THE_DAY\"", PictureSetType.IMAGE_OF_THE_DAY)]
    [InlineData(",\"type\":\"5\"", PictureSetType.SPECIAL_EVENT)]
    public void Set_types_default_to_regular(string type, PictureSetType expected) =>
        Assert.Equal(expected, ParseNew(Doc(Sets(SetJson("A", 1, 2, type)))).PictureSets["A"].PictureSetType);

    /// <summary>
    /// Unlike a missing type, a type in the wrong case breaks the set. So do a negative size, a
    /// size far too large, and images that are not an array.
    /// </summary>
    [Theory]
    [InlineData(",\"type\":\"Regular\"")]
    [InlineData(",\"size\":-1")]
    [InlineData(",\"size\":\"100000000\"")]
    [InlineData(",\"images\":{}")]
    [InlineData(",\"images\":\"none\"")]
    public void A_broken_set_is_skipped_alone(string extra)
    {
        var root = ParseNew(Doc(Sets("{\"package_id\":\"Bad\",\"availability\":true" + extra + "}", SetJson("Good", 1))));
        Assert.False(root.PictureSets.ContainsKey("Bad"));
        Assert.True(root.PictureSets.ContainsKey("Good"));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(",\"availability\":0", true)]
    [InlineData(",\"availability\":\"false\"", false)]
    public void Availability_decides_whether_a_set_is_shown(string availability, bool shown)
    {
        // The set is stored in every case; only ShouldBeDisplayed differs. Without an availability
        // field it stays hidden.
        var root = ParseNew(Doc(Sets($"{{\"package_id\":\"A\",\"size\":2{availability}}}")));
        Assert.Equal(shown, root.PictureSets["A"].ShouldBeDisplayed);
    }

    [Fact]
    public void The_same_version_changes_nothing_and_a_higher_one_replaces_pictures_but_keeps_the_status()
    {
        var root = ParseNew(Doc(Sets(SetJson("A", 1, 2, ",\"name\":\"old\""))));
        var stored = root.PictureSets["A"];
        var oldPictures = stored.Pictures;
        // Status and creation date are set by hand here because no document supplies them; the
        // later update has to leave both alone.
        stored.Status = PictureSetStatus.AVAILABLE;
        stored.DateCreation = Today;

        // Name and size differ but the version is still 1, so the parser compares versions and not
        // contents: nothing is taken over.
        ContentStoreParser.Parse(Doc(Sets(SetJson("A", 1, 5, ",\"name\":\"same\""))), root);
        Assert.Same(oldPictures, stored.Pictures);
        Assert.Equal(("old", 2, false), (stored.Name, stored.Size, stored.UpdateCover));

        // Version 2 is higher than the stored 1, so the new values are copied into the existing
        // set object. Code that holds a reference to the set therefore sees the update.
        ContentStoreParser.Parse(Doc(Sets(SetJson("A", 2, 5, ",\"name\":\"new\",\"images\":[{\"index\":0,\"free\":true}]"))), root);
        Assert.Same(stored, root.PictureSets["A"]);
        Assert.Equal(("new", 5, 2, PictureSetStatus.AVAILABLE, Today), (stored.Name, stored.Size, stored.Version, stored.Status, stored.DateCreation));
        Assert.NotSame(oldPictures, stored.Pictures);
        Assert.True(stored.UpdateCover);
        // The whole array is rebuilt and flagged, including the four of the five pictures that the
        // images list does not mention.
        Assert.All(stored.Pictures, p => Assert.True(p!.UpdateCover));
    }

    /// <summary>
    /// The item id is checked only when a stored set is updated. The first document stores
    /// item.gone as it stands; the second, with version 2, finds no such item and clears the id to
    /// "".
    /// </summary>
    [Fact]
    public void An_update_whose_item_is_unknown_makes_the_set_free_but_a_new_set_keeps_its_item_id()
    {
        var root = ParseNew(Doc(Sets(SetJson("A", 1, 1, ",\"item_id\":\"item.gone\""))));
        Assert.Equal("item.gone", root.PictureSets["A"]._itemID);
        ContentStoreParser.Parse(Doc(Sets(SetJson("A", 2, 1, ",\"item_id\":\"item.gone\""))), root);
        Assert.Equal("", root.PictureSets["A"]._itemID);
    }

    [Fact]
    public void A_catalogue_of_its_own_resolves_item_ids_against_itself()
    {
        // The current root stays without item.a. Were ids looked up there instead of in the root
        // being merged, the update below would clear the set's item id.
        NewCurrentRoot();
        var own = new CatalogueRoot();
        const string item = "\"trading_items\":[{\"item_id\":\"item.a\",\"product_id\":\"p\",\"virtual_cost\":5}]";
        ContentStoreParser.Parse(Doc(item, Sets(SetJson("A", 1, 1, ",\"item_id\":\"item.a\""))), own);
        // The second pass with version 2 is the one that matters, since the item id of a new set
        // is kept without a lookup.
        ContentStoreParser.Parse(Doc(item, Sets(SetJson("A", 2, 1, ",\"item_id\":\"item.a\""))), own);
        Assert.Equal("item.a", own.PictureSets["A"]._itemID);
        Assert.Empty(CatalogueRoot.Instance.PictureSets);
    }

    /// <summary>
    /// In turn: no index, an empty index, an index one past the end of a set of two, a negative
    /// index, a valid index with an unreadable date, and an element that is no object. The first
    /// carries image 1, so reading a missing index as 0 would show up as file index 1 in slot 0.
    /// </summary>
    [Theory]
    [InlineData("{\"image\":1}")]
    [InlineData("{\"index\":\"\"}")]
    [InlineData("{\"index\":2}")]
    [InlineData("{\"index\":-1}")]
    [InlineData("{\"index\":0,\"timeframe\":{\"start_date\":\"someday\"}}")]
    [InlineData("\"picture\"")]
    public void A_picture_element_that_names_no_slot_or_is_broken_leaves_the_default(string element)
    {
        var root = ParseNew(Doc(Sets(SetJson("A", 1, 2, ",\"images\":[" + element + ",{\"index\":1,\"image\":8}]"))));
        var set = root.PictureSets["A"];
        Assert.Equal(0, set.Pictures[0]!.ImageFileIndex);
        // The valid element after the broken one still reaches its slot.
        Assert.Equal(8, set.Pictures[1]!.ImageFileIndex);
    }

    /// <summary>
    /// A bad date in a set's own frame costs only the frame: the set is stored and its end stays
    /// open. The log entry names the set by its name, Animals, not by its id, A.
    /// </summary>
    [Fact]
    public void A_bad_set_frame_is_logged_and_left_open()
    {
        var root = ParseNew(Doc(Sets(SetJson("A", 1, 1, ",\"name\":\"Animals\",\"timeframe\":{\"end_date\":\"never\"}"))));
        Assert.Equal(DateTime.MaxValue, root.PictureSets["A"].DateFrame.EndDate);
        Assert.True(Log.Contains("Date Issue Pictureset: Animals"));
    }

    [Fact]
    public void An_item_made_invalid_keeps_its_stored_version()
    {
        var root = ParseNew(Doc("\"trading_items\":[{\"item_id\":\"i\",\"version\":1,\"product_id\":\"p\",\"virtual_cost\":5}]"));
        // Without a product id the new version is invalid, so version 1 with cost 5 stays. The
        // item is not dropped either, because the document still lists its id.
        ContentStoreParser.Parse(Doc("\"trading_items\":[{\"item_id\":\"i\",\"version\":2,\"virtual_cost\":9}]"), root);
        Assert.Equal((1, 5), (root.TradingItems["i"].Version, root.TradingItems["i"].VirtualCost));
        ContentStoreParser.Parse(Doc("\"trading_items\":[{\"item_id\":\"n\",\"version\":2,\"virtual_cost\":9}]"), root);
        // The new item "n" is invalid and has no stored version to fall back on, while "i" is
        // dropped because this document no longer mentions it.
        Assert.Empty(root.TradingItems);
    }

    /// <summary>
    /// Ids, names, file names and paths are refused when they contain a parent step, a separator
    /// inside an id, a drive colon or a leading slash. A background without a file name is refused
    /// too. In the last case the image address is fine, but the bad fullscreen address drops the
    /// whole banner.
    /// </summary>
    [Theory]
    [InlineData(Sets_Prefix + "{\"package_id\":\"../../etc\",\"size\":1}]")]
    [InlineData(Sets_Prefix + "{\"package_id\":\"a/b\",\"size\":1}]")]
    [InlineData(Sets_Prefix + "{\"package_id\":\"C:evil\",\"size\":1}]")]
    [InlineData(Sets_Prefix + "{\"package_id\":\"..\",\"size\":1}]")]
    [InlineData("\"backgrounds\":[{\"name\":\"b\",\"filename\":\"../../x.jpg\"}]")]
    [InlineData("\"backgrounds\":[{\"name\":\"b\"}]")]
    [InlineData("\"Localization\":[{\"name\":\"../de\",\"path\":\"x\"}]")]
    [InlineData("\"soundtracks\":[{\"track_id\":\"1\",\"filename\":\"/etc/passwd\"}]")]
    [InlineData("\"banners\":[{\"banner_id\":\"b\",\"image_url\":\"../../../x.png\"}]")]
    [InlineData("\"banners\":[{\"banner_id\":\"b\",\"image_url\":\"ok.png\",\"fullscreen_url\":\"a/../../x.png\"}]")]
    public void Entries_whose_texts_would_escape_their_folder_are_dropped(string kind)
    {
        var root = ParseNew(Doc(kind));
        // The root starts empty and each case holds a single entry, so a sum of zero means that
        // this entry was dropped.
        Assert.True(root.PictureSets.Count + root.GameBackgrounds.Count + root.LocalizationFiles.Count + root.SoundTracks.Count + root.StoreBanners.Count == 0);
        Assert.True(Log.Contains("refused: unsafe"));
    }

    /// <summary>
    /// Attribute arguments must be compile-time constants, so the cases above cannot call Sets. The
    /// array is left open here and each case closes it.
    /// </summary>
    private const string Sets_Prefix = "\"picture_sets\":[";

    [Fact]
    public void String_sets_refuse_repeated_or_missing_keys()
    {
        // Set "a" repeats a key, "b" has an item without a key and "c" has no items at all, so all
        // three are refused whole. Set "d" has an empty list, which is allowed.
        var root = ParseNew(Doc("\"string_sets\":[{\"set_id\":\"a\",\"items\":[{\"key\":\"k\"},{\"key\":\"k\"}]},{\"set_id\":\"b\",\"items\":[{\"value\":\"v\"}]},{\"set_id\":\"c\"},{\"set_id\":\"d\",\"items\":[]}]"));
        Assert.Equal(new[] { "d" }, root.StringSetsStorage.Keys);
    }

    [Theory]
    [InlineData("{\"fb_update\":\"not a date\"}")]
    [InlineData("\"2026-01-01\"")]
    [InlineData("{}")]
    public void A_bad_news_date_changes_nothing(string news)
    {
        // A known date is put into the static property first, so that any write by the parser
        // would show. The cases are an unreadable date, a news value that is no object, and an
        // object without the date.
        FacebookManager.LastFBUpdate = new DateTime(2025, 1, 1);
        ParseNew(Doc("\"news\":" + news));
        Assert.Equal(new DateTime(2025, 1, 1), FacebookManager.LastFBUpdate);
    }

    [Fact]
    public void The_deprecated_flag_follows_the_document()
    {
        var root = ParseNew(Doc("\"app_version_deprecated\":\"1\""));
        Assert.True(root.AppVersionDeprecated);
        // A document without the flag sets it back to false; the value from the earlier catalogue
        // is not carried over.
        ContentStoreParser.Parse(Doc(), root);
        Assert.False(root.AppVersionDeprecated);
    }
}
