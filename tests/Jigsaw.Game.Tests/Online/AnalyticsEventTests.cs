/*
 * Checks that each tracking method of FlurryLogger forms one event with the right name and
 * parameters, records it in SendLogToFlurry.Events and logs it. Events holds the expected results
 * by operation key, and the test turns the key into the matching call. Some events take their
 * values from GameState and not from arguments, so that state is set before the call.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Online;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Tests.Foundation;

namespace Jigsaw.Game.Tests.Online;

public sealed class AnalyticsEventTests : IDisposable
{
    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The alias and the name differ on purpose: the open and close events report the name "Quiet
    /// Lakes", while the puzzle events report the alias "Lakes".
    /// </summary>
    private static readonly PictureSet Lakes = new() { Alias = "Lakes", Name = "Quiet Lakes", Status = PictureSetStatus.AVAILABLE };

    /// <summary>Each operation with its arguments, and the event it forms: its name and parameters as "key=value".</summary>
    public static TheoryData<string, string, string[]> Events() => new()
    {
        { "launch", "Launch_application", [] },
        { "close", "Close_Package", ["package=Quiet Lakes", "reason=START_PUZZLE"] },
        { "open", "Open_Package", ["package=Quiet Lakes", "status=AVAILABLE", "userdriven=True"] },
        { "start", "Start_Puzzle", ["package=Lakes", "image=3", "difficulty=6"] },
        { "stop", "Stop_Puzzle", ["package=Lakes", "image=3", "difficulty=6", "assembled=False"] },
        { "next", "Next_puzzle_clicked", [] },
        { "finished", "Puzzle_finished", ["picture_name=Lakes", "difficult=15", "time=75"] },
        { "gallery", "Open_puzzle_gallery", [] },
        { "offer shown", "Open_Banner", ["id=offer.bundle", "type=offer", "number_show=2"] },
        { "offer bought", "Buy_Banner", ["id=offer.bundle", "type=offer", "number_show=3"] },
        { "banner", "Banners", ["banner_id=spring"] },
        { "rate", "Click_to_Rate_us_button", [] },
        { "share", "Sharing_button_clicked", ["shareType=email"] },
        { "hint", "Hint_button_clicked", ["typeHint=preview"] },
        { "background", "Selected_background", ["nameBackground=moss"] },
        { "event", "Special_event", ["name_event=Spring", "hardware_id={ID}", "percent_completed=0.5", "pieces_available=12"] },
        { "ads", "Ads_btn_game_menu_click", [] },
    };

    /// <summary>
    /// A key the switch does not know falls through to TrackAdsClick, so a new row without its own
    /// arm fails on the event name instead of being passed over.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_operation_forms_its_event_with_its_parameters_and_hands_it_to_the_one_sink(string operation, string name, string[] parameters)
    {
        // The start and stop events get only a flag as argument and read package, image and
        // difficulty from here, which gives "Lakes", 3 and 6. The flag decides between them: false
        // forms Start_Puzzle and true Stop_Puzzle.
        GameState.PictureSetAlias = "Lakes";
        GameState.SetIndex(3);
        GameState.Mode = 6;
        Action form = operation switch
        {
            "launch" => FlurryLogger.TrackLaunchApplication,
            "close" => () => FlurryLogger.TrackClosePackage(Lakes, PackageEvent.START_PUZZLE),
            "open" => () => FlurryLogger.TrackOpenPackage(true, Lakes),
            "start" => () => FlurryLogger.TrackChangeStateGame(false),
            "stop" => () => FlurryLogger.TrackChangeStateGame(true),
            "next" => FlurryLogger.TrackNextPuzzleClick,
            "finished" => () => FlurryLogger.TrackPuzzleFinished("Lakes", GameState._GetNumbersPiecesCount(0), 75),
            "gallery" => FlurryLogger.TrackOpenPuzzleGallery,
            "offer shown" => () => FlurryLogger.TrackOpenFullScreen("offer.bundle", "offer", 2),
            "offer bought" => () => FlurryLogger.TrackBuyBanner("offer.bundle", "offer", 3),
            "banner" => () => FlurryLogger.TrackGeneralFurryEvent("Banners", new Dictionary<string, string> { ["banner_id"] = "spring" }),
            "rate" => FlurryLogger.TrackRateUsButtonClick,
            "share" => () => FlurryLogger.TrackShareButtonToFlurry("email"),
            "hint" => () => FlurryLogger.TrackHintClick("preview"),
            "background" => () => FlurryLogger.TrackSelectBackground("moss"),
            "event" => () => FlurryLogger.TrackSpecialEvent("Spring", 0.5f, 12),
            _ => FlurryLogger.TrackAdsClick,
        };

        form();

        // Exactly one event may exist, so an operation that sent its event twice would fail here.
        var formed = Assert.Single(SendLogToFlurry.Events);
        Assert.Equal(name, formed.Name);
        // The hardware id is known only at run time, so the table holds "{ID}" and it is filled in
        // here. The sequences are compared in order, so the order of the parameters counts as well
        // as their text.
        Assert.Equal(parameters.Select(p => p.Replace("{ID}", ServerConst.HARDWARE_ID)), formed.Parameters.Select(p => p.Key + "=" + p.Value));
        Assert.True(_run.Log.Contains("Analytics: " + name));
    }

    [Fact]
    public void Closing_no_set_forms_nothing()
    {
        // Both calls accept null for the set and return without forming an event, whichever reason
        // or flag is given with it.
        FlurryLogger.TrackClosePackage(null, PackageEvent.BACK);
        FlurryLogger.TrackOpenPackage(false, null);

        Assert.Empty(SendLogToFlurry.Events);
    }
}
