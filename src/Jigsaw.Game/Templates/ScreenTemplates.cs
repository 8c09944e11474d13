/*
 * Connects the game's screen builders to the resource store, so that screens made in code can be
 * loaded by path. EnsureRegistered wraps each build function in a ScreenTemplate and stores it
 * under its path, and Load does this before looking a path up. Nothing is built at registration; a
 * tree appears only when a template is instantiated. The tables are static and shared, while the
 * registrations belong to the store that is passed in, so each store is filled separately.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Templates;

/// <summary>
/// The templates the game builds in code, each registered in the resource store under its declared path the
/// first time any template is asked for. An identifier whose screen is not built yet has a path but nothing
/// registered there, so loading it yields none, as a missing resource would.
/// </summary>
public static class ScreenTemplates
{
    /// <summary>
    /// Pairs each identifier with its build function. To add a screen, add a row here and make sure
    /// that PrefabsManager.DeclaredPaths has an entry for the same identifier, because the path is
    /// taken from there. The functions are only referenced, so the order of rows does not affect
    /// how screens are built.
    /// </summary>
    private static readonly (PREFABS_FEATURES Id, Func<Transform, GameObject> Build)[] Built =
    {
        (PREFABS_FEATURES.LOADING_VIEW, LoadingViewTemplate.Build),
        (PREFABS_FEATURES.POP_UP_OK_VIEW, PopUpOkViewTemplate.Build),
        (PREFABS_FEATURES.POP_UP_YES_NO_VIEW, PopUpYesNoViewTemplate.Build),
        (PREFABS_FEATURES.GAME_MENU, GameMenuTemplate.Build),
        (PREFABS_FEATURES.GAME_PAUSED_VIEW, GamePausedViewTemplate.Build),
        (PREFABS_FEATURES.CONGRATULATIONS_VIEW, CongratulationsViewTemplate.Build),
        (PREFABS_FEATURES.CONGRATULATION_SPECIAL_EVENT_VIEW, CongratulationSpecialEventViewTemplate.Build),
        (PREFABS_FEATURES.MAGNET_VIEW, MagnetViewTemplate.Build),
        (PREFABS_FEATURES.PIGGY_BANK_VIEW, PiggyBankViewTemplate.Build),
        (PREFABS_FEATURES.CROSS_PROMO_POP_UP, CrossPromoPopUpTemplate.Build),
        (PREFABS_FEATURES.BACKGROUND_VIEW, BackgroundViewTemplate.Build),
        (PREFABS_FEATURES.BACKGROUND_ELEMENT, BackgroundElementTemplate.Build),
        (PREFABS_FEATURES.FINISH_GAME_VIEW, FinishGameViewTemplate.Build),
        (PREFABS_FEATURES.HINT_VIEW, HintViewTemplate.Build),
        (PREFABS_FEATURES.SPECIAL_EVENT_VIEW, SpecialEventViewTemplate.Build),
        (PREFABS_FEATURES.SPECIAL_EVENT_REWARD_ITEM, SpecialEventRewardItemTemplate.Build),
        (PREFABS_FEATURES.START_GAME_EVENT_VIEW, StartGameEventViewTemplate.Build),
        (PREFABS_FEATURES.CHARACTER_VIEW_INFO, CharacterInfoViewTemplate.Build),
        (PREFABS_FEATURES.START_MINI_GAME_VIEW, StartMiniGameViewTemplate.Build),
        (PREFABS_FEATURES.SPECIAL_EVENT_ROW, SpecialEventRowTemplate.Build),
        (PREFABS_FEATURES.SPECIAL_EVENT_HEADER_ROW, SpecialEventHeaderRowTemplate.Build),
        (PREFABS_FEATURES.LOADING_OVERLAY_VIEW, LoadingOverlayViewTemplate.Build),
        (PREFABS_FEATURES.PLAY_PACKAGE_VIEW, PlayPackageViewTemplate.Build),
        (PREFABS_FEATURES.PLAY_PACKAGE_ITEM, PlayPackageItemTemplate.Build),
        (PREFABS_FEATURES.PACKAGE_ITEM, PackageItemTemplate.Build),
        (PREFABS_FEATURES.TO_STORE_PACKAGE, ToStorePackageTemplate.Build),
        (PREFABS_FEATURES.THUMBNAILS_PACKAGE_ITEM, ThumbnailsPackageItemTemplate.Build),
        (PREFABS_FEATURES.SELECTOR_DIFFICULTY_VIEW, SelectorDifficultyViewTemplate.Build),
        (PREFABS_FEATURES.STORE_VIEW, StoreViewTemplate.Build),
        (PREFABS_FEATURES.STORE_SECTION_SET, StoreSectionSetTemplate.Build),
        (PREFABS_FEATURES.STORE_PACKAGE_ITEM, StorePackageItemTemplate.Build),
        (PREFABS_FEATURES.STORE_SECTION_BANNER_SET, StoreSectionBannerTemplate.Build),
        (PREFABS_FEATURES.STORE_BANNER, StoreBannerTemplate.Build),
        (PREFABS_FEATURES.FULLSCREEN_BANNER_VIEW, FullScreenBannerViewTemplate.Build),
        (PREFABS_FEATURES.PREVIEW_PACKAGE_VIEW, PreviewPackageViewTemplate.Build),
        (PREFABS_FEATURES.PREVIEW_PACKAGE_ITEM, PreviewPackageItemTemplate.Build),
        (PREFABS_FEATURES.ZOOM_VIEW, ZoomViewTemplate.Build),
        (PREFABS_FEATURES.DOWNLOADING_PACKAGES_VIEW, DownloadingPackagesViewTemplate.Build),
        (PREFABS_FEATURES.SPECIAL_OFFER_VIEW, SpecialOfferViewTemplate.Build),
        (PREFABS_FEATURES.SETTINGS_VIEW, SettingsViewTemplate.Build),
        (PREFABS_FEATURES.MYIMAGES_PLAY_PACKAGE_VIEW, MyImagesPlayPackageViewTemplate.Build),
        (PREFABS_FEATURES.IMAGE_OG_THE_DAY_PLAY_PACKAGE_VIEW, ImageOfTheDayViewTemplate.Build),
        (PREFABS_FEATURES.POP_UP_GOTO_IOTD, PopUpIOTDViewTemplate.Build),
        (PREFABS_FEATURES.POP_UP_NICKNAME, PopUpNickNameTemplate.Build),
        (PREFABS_FEATURES.POP_UP_NEWS, PopUpNewsTemplate.Build),
    };

    /// <summary>Templates of the desktop's own screens (its file chooser, pop-ups standing in for panels of
    /// screens to come), which have no identifier: their controllers load them by path.</summary>
    private static readonly (string Path, Func<Transform, GameObject> Build)[] ByPath =
    {
        (FileChooserViewTemplate.Path, FileChooserViewTemplate.Build),
        (MusicControlsViewTemplate.Path, MusicControlsViewTemplate.Build),
        (LaughtMeasureWindowTemplate.Path, LaughtMeasureWindowTemplate.Build),
    };

    /// <summary>The identifiers that have a template.</summary>
    public static IEnumerable<PREFABS_FEATURES> Identifiers => Built.Select(b => b.Id);

    /// <summary>
    /// Can be called repeatedly: a path that already holds a built resource is skipped, so later
    /// calls add only what is missing and do not replace templates that callers may already hold.
    /// For example, the first call registers the OK pop-up's path, and the second finds it through
    /// HasBuilt and moves on.
    /// </summary>
    public static void EnsureRegistered(ResourceStore resources)
    {
        foreach (var (id, build) in Built)
        {
            // The lookup comes before the HasBuilt check, so every identifier in the table needs a
            // declared path even when its template is registered already.
            string path = PrefabsManager.DeclaredPaths[id].Path;
            // The first registration of a path wins. If two rows led to the same path, the later
            // one would be passed over without an error.
            if (!resources.HasBuilt(path))
                resources.RegisterBuilt(path, new ScreenTemplate(path, build));
        }
        // These rows carry their own path, so DeclaredPaths plays no part; otherwise the rule is
        // the same as above.
        foreach (var (path, build) in ByPath)
        {
            if (!resources.HasBuilt(path))
                resources.RegisterBuilt(path, new ScreenTemplate(path, build));
        }
        // The advert templates keep their own registration, which is run on each call here too, so
        // Load can also find what it adds to this store.
        AdvertTemplates.EnsureRegistered(resources);
    }

    /// <summary>A template registered by path alone, or none.</summary>
    public static ScreenTemplate? Load(ResourceStore resources, string path)
    {
        // Registers first, so a caller need not prepare the store; without this, the first load
        // from a fresh store would find none of these templates.
        EnsureRegistered(resources);
        return resources.GetBuilt<ScreenTemplate>(path);
    }
}
