/*
 * Builds offers from short JSON texts and puts them through ManagerSpecialOffer: adding, choosing
 * the active one, saving to XML and loading again. An offer is in the running while the host's
 * clock is within its show period and its item is not yet held. The manager is reached through its
 * static Instance, and MenuUI supplies the clock, store and data folder behind it. The remaining
 * tests read single offers or the admission rule without the manager's list.
 */
using System.Text.Json;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Tests.UI;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Economy;

/// <summary>The special-offer model on its own (nothing in the game loads an offers list): reading an offer,
/// choosing the active one on the stepped clock, and the saved file. The host's clock starts on 15 January 2024
/// at noon.</summary>
public sealed class SpecialOfferTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public SpecialOfferTests()
    {
        // The offers name these items, and GiveItem needs one of them in the store, so they are
        // registered before a test starts.
        var root = CatalogueRoot.Instance!;
        root.AddTradingItemToInstance(new TradingItem { ItemID = "offer.set", ProductID = "offer.set", VirtualCost = 400 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "offer.other", ProductID = "offer.other", VirtualCost = 300 });
        StoreUpdateService.UpdateStore();
    }

    public void Dispose() => _ui.Dispose();

    private static SpecialOffer Offer(string json) => new(JsonDocument.Parse(json).RootElement);

    /// <summary>
    /// In these raw strings doubled braces insert a value and single ones are plain JSON. The start
    /// lies two weeks before the host's clock, so the end alone decides whether the offer is still
    /// running.
    /// </summary>
    private static SpecialOffer Offer(string id, int priority, string end, string item = "offer.set") =>
        Offer($$"""{"id":"{{id}}","priority":{{priority}},"item_id":"{{item}}","start_show":"01/01/2024 00:00:00","end_show":"{{end}}"}""");

    /// <summary>
    /// The comparison minds upper and lower case: "single" is not SINGLE and so becomes TRIPLE, as
    /// does the unknown DOUBLE.
    /// </summary>
    [Theory]
    [InlineData("SINGLE", TYPE_OFFER.SINGLE)]
    [InlineData("", TYPE_OFFER.SINGLE)]
    [InlineData("TRIPLE", TYPE_OFFER.TRIPLE)]
    [InlineData("DOUBLE", TYPE_OFFER.TRIPLE)]
    [InlineData("single", TYPE_OFFER.TRIPLE)]
    public void Any_type_but_single_or_none_is_triple(string type, TYPE_OFFER expected) =>
        Assert.Equal(expected, Offer($$"""{"id":"a","type":"{{type}}"}""").TypeOffer);

    [Fact]
    public void The_show_period_follows_from_its_start_its_end_and_its_hours()
    {
        // With both dates given the hours are worked out: 10:00 on the 15th to 16:00 on the 16th
        // is 30 hours.
        var both = Offer("""{"id":"a","start_show":"01/15/2024 10:00:00","end_show":"01/16/2024 16:00:00","special_cost":250,"item_id":"offer.set"}""");
        Assert.Equal((30f, 250), (both.ActiveTime, both.VirtualSpecialCost));
        // With a start and hours the end is worked out: 10:00 plus 2.5 hours is 12:30.
        var start = Offer("""{"id":"b","start_show":"01/15/2024 10:00:00","active_time":2.5}""");
        Assert.Equal(new DateTime(2024, 1, 15, 12, 30, 0), start.EndShow);
        var startOnly = Offer("""{"id":"c","start_show":"01/15/2024 10:00:00"}""");
        Assert.Equal((start.StartShow, 24f), (startOnly.EndShow, startOnly.ActiveTime));
        // A start that cannot be read becomes the earliest date and a missing end the latest, so
        // the period is open on both sides.
        var none = Offer("""{"id":"d","start_show":"not a date"}""");
        Assert.Equal((DateTime.MinValue, DateTime.MaxValue), (none.StartShow, none.EndShow));
    }

    [Fact]
    public void The_active_offer_is_the_first_active_one_of_the_highest_priority_and_an_ended_one_hides_none()
    {
        var manager = ManagerSpecialOffer.Instance;
        // "low" is added first but has the lower priority. The other two share priority 5, and of
        // these "high", added earlier, wins until it ends a minute from now.
        manager.AddSpecialOffer(Offer("low", 3, "01/20/2024 00:00:00"));
        string soon = _ui.Host.Clock.Now.AddMinutes(1).ToString(SpecialOffer.DateFormat, System.Globalization.CultureInfo.InvariantCulture);
        manager.AddSpecialOffer(Offer("high", 5, soon));
        manager.AddSpecialOffer(Offer("also-high", 5, "01/20/2024 00:00:00", item: "offer.other"));

        manager.SelectActiveSpecialOffer();
        Assert.Equal("high", manager.ActiveOffer!.Id);

        // Two minutes take the clock past the end of "high", and the choice moves on to the next
        // offer of equal priority.
        _ui.Host.Clock.Advance(TimeSpan.FromMinutes(2));
        manager.SelectActiveSpecialOffer();
        Assert.Equal("also-high", manager.ActiveOffer!.Id);

        // Holding the item that "also-high" sells rules that offer out, which leaves "low"
        // although its priority is only 3.
        ItemInventory.Instance.GiveItem("offer.other", 1);
        manager.SelectActiveSpecialOffer();
        Assert.Equal("low", manager.ActiveOffer!.Id);
        // Nothing here saves explicitly; choosing an offer has written the file.
        Assert.True(File.Exists(URLManager.GetPathSavesOffer));
    }

    [Fact]
    public void A_newer_version_updates_a_known_offer_and_keeps_its_show_count()
    {
        var manager = ManagerSpecialOffer.Instance;
        var first = Offer("""{"id":"a","version":1,"priority":1}""");
        first.numberShow = 4;
        manager.AddSpecialOffer(first);
        manager.AddSpecialOffer(Offer("""{"id":"a","version":2,"priority":9}"""));
        manager.AddSpecialOffer(Offer("""{"id":"a","version":1,"priority":2}"""));

        // The known object is updated in place, which is why first can be read here. Version 2
        // brings priority 9, the later version 1 is ignored, and the 4 shows counted so far
        // survive.
        Assert.Equal((2, 9, 4), (first.version, first.Priority, first.numberShow));
    }

    [Fact]
    public void The_offers_survive_their_saved_file_and_an_empty_list_saves_nothing()
    {
        var manager = ManagerSpecialOffer.Instance;
        // With no offers, choosing leaves ActiveOffer null and writes no file.
        manager.SelectActiveSpecialOffer();
        Assert.Null(manager.ActiveOffer);
        Assert.False(File.Exists(URLManager.GetPathSavesOffer));

        manager.AddSpecialOffer(Offer("""{"id":"saved","type":"TRIPLE","priority":2,"item_id":"offer.set","start_show":"01/15/2024 10:00:00"}"""));
        manager.SaveInXML();
        // Emptied so that the offer found afterwards can only have come from the file.
        manager.SpecialOffersList.Clear();
        manager.LoadInXml();

        var offer = Assert.Single(manager.SpecialOffersList.Values);
        // The start alone was given, so the loaded offer must have the same derived values as
        // before saving: an end equal to the start, and 24 hours.
        Assert.Equal(("saved", TYPE_OFFER.TRIPLE, new DateTime(2024, 1, 15, 10, 0, 0), 24f), (offer.Id, offer.TypeOffer, offer.EndShow, offer.ActiveTime));
        Assert.Contains("<TypeOffer>TRIPLE</TypeOffer>", File.ReadAllText(URLManager.GetPathSavesOffer));
    }

    /// <summary>
    /// The path counts as resolved, not as it begins: "covers/../../../outside.jpg" starts in a
    /// subfolder but climbs out of the data folder, so LocalPathCover gives null.
    /// </summary>
    [Theory]
    [InlineData("content/specialOffer/covers/a.jpg", true)]
    [InlineData("../../outside.jpg", false)]
    [InlineData("covers/../../../outside.jpg", false)]
    public void An_offer_cover_stays_in_the_data_folder(string coverPath, bool kept)
    {
        var offer = new SpecialOffer { Id = "a", coverPath = coverPath };
        string? local = offer.LocalPathCover;
        Assert.Equal(kept, local != null);
        if (local != null)
            Assert.StartsWith(Location.Local, local);
    }

    [Fact]
    public void Devices_and_languages_decide_which_offers_are_admitted()
    {
        static JsonElement Json(string text) => JsonDocument.Parse(text).RootElement;

        // An empty or missing list sets no limit. Where a list has entries, the language or device
        // must be among them, and both conditions have to hold together.
        Assert.True(ManagerSpecialOffer.Admitted(Json("""{"localization":[]}"""), "en", "dev1"));
        Assert.True(ManagerSpecialOffer.Admitted(Json("""{"localization":["de","en"],"hardware_ids":["dev1"]}"""), "en", "dev1"));
        Assert.False(ManagerSpecialOffer.Admitted(Json("""{"localization":["de"]}"""), "en", "dev1"));
        Assert.False(ManagerSpecialOffer.Admitted(Json("""{"hardware_ids":["dev2"]}"""), "en", "dev1"));
    }
}
