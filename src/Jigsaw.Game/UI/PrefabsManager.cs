/*
 * Turns a screen identifier into a template in two steps: the identifier becomes a resource path,
 * then the path is looked up in the runtime's resource store. A fixed table declares the paths,
 * and a second dictionary remembers those already resolved in this run. LoadPrefab drives the
 * whole chain: it has the path registered, makes sure the code-built templates are in the store,
 * then fetches the one at that path. An identifier that can't be resolved ends as a logged error
 * and a null result. Only the remembered paths are emptied by a runtime reset; the declarations
 * stay.
 */
using Jigsaw.Game.Templates;

namespace Jigsaw.Game.UI;

/// <summary>
/// The registry of screen templates: each identifier's resource path (under the shipped resources, without an
/// extension), registered the first time the identifier is asked for and kept for the run. The templates
/// themselves are built in code (see <see cref="ScreenTemplates"/>) and held by the resource store under those
/// paths. A path marked as having a phone variant would get "Phone" appended on a smartphone; there is none.
/// </summary>
public static class PrefabsManager
{
    /// <summary>
    /// The flag says whether GetPrefabPath may add the phone suffix. Paths are lookup keys, so
    /// unusual spellings such as "MagnetVIew" must stay in step with the path the template is held
    /// under. Entries are set through the indexer, so declaring an identifier twice would raise no
    /// error: the later line would silently win.
    /// </summary>
    private static readonly Dictionary<PREFABS_FEATURES, (string Path, bool PhoneVariant)> Declared = new()
    {
        [PREFABS_FEATURES.BACKGROUND_VIEW] = ("Prefabs/BackgroundView", false),
        [PREFABS_FEATURES.BACKGROUND_ELEMENT] = ("Prefabs/BackgroundElement", true),
        [PREFABS_FEATURES.ZOOM_VIEW] = ("Prefabs/UI/ZoomView", false),
        [PREFABS_FEATURES.CONGRATULATIONS_VIEW] = ("Prefabs/UI/Congratulations/CongratulationsView", false),
        [PREFABS_FEATURES.LOADING_VIEW] = ("Prefabs/UI/LoadingView", false),
        [PREFABS_FEATURES.LOADING_OVERLAY_VIEW] = ("Prefabs/UI/LoadingOverlayView", false),
        [PREFABS_FEATURES.POP_UP_OK_VIEW] = ("Prefabs/UI/PopUps/PopUpOkView", false),
        [PREFABS_FEATURES.POP_UP_YES_NO_VIEW] = ("Prefabs/UI/PopUps/PopUpYesNoView", false),
        [PREFABS_FEATURES.POP_UP_NICKNAME] = ("Prefabs/UI/PopUps/PopUpNickNameView", true),
        [PREFABS_FEATURES.POP_UP_GOTO_IOTD] = ("Prefabs/UI/PopUps/PopUpIOTDView", false),
        [PREFABS_FEATURES.POP_UP_NEWS] = ("Prefabs/UI/PopUps/PopUpNewsView", false),
        [PREFABS_FEATURES.SETTINGS_VIEW] = ("Prefabs/UI/SettingsView", true),
        [PREFABS_FEATURES.MAGNET_VIEW] = ("Prefabs/UI/Game/MagnetVIew", false),
        [PREFABS_FEATURES.CROSS_PROMO_POP_UP] = ("Prefabs/UI/PopUps/CrossPromoPopUp", false),
        [PREFABS_FEATURES.MAIN_MENU_VIEW] = ("Prefabs/UI/MainMenu/MainMenuView", false),
        [PREFABS_FEATURES.PACKAGE_ITEM] = ("Prefabs/UI/MainMenu/PackageItem", false),
        [PREFABS_FEATURES.STORE_VIEW] = ("Prefabs/UI/Store/StoreView", false),
        [PREFABS_FEATURES.FINISH_GAME_VIEW] = ("Prefabs/UI/FinishGame/FinishGameView", false),
        [PREFABS_FEATURES.STORE_PACKAGE_ITEM] = ("Prefabs/UI/Store/StorePackageItem", true),
        [PREFABS_FEATURES.STORE_SECTION_SET] = ("Prefabs/UI/Store/StoreSectionSet", true),
        [PREFABS_FEATURES.STORE_BANNER] = ("Prefabs/UI/Store/Banners/StoreBanner", false),
        [PREFABS_FEATURES.STORE_SECTION_BANNER_SET] = ("Prefabs/UI/Store/Banners/StoreSectionBanner", false),
        [PREFABS_FEATURES.TO_STORE_PACKAGE] = ("Prefabs/UI/MainMenu/ToStorePackage", true),
        [PREFABS_FEATURES.TO_STORE_PAGE] = ("Prefabs/UI/Play/ToStorePage", true),
        [PREFABS_FEATURES.PREVIEW_PACKAGE_VIEW] = ("Prefabs/UI/Preview/PreviewPackageView", false),
        [PREFABS_FEATURES.PREVIEW_PACKAGE_ITEM] = ("Prefabs/UI/Preview/PreviewPackageItem", true),
        [PREFABS_FEATURES.MYIMAGES_PLAY_PACKAGE_VIEW] = ("Prefabs/UI/Play/MyImages/MyImagesPlayPackageView", false),
        [PREFABS_FEATURES.IMAGE_OG_THE_DAY_PLAY_PACKAGE_VIEW] = ("Prefabs/UI/Play/ImageOfTheDay/ImageOfTheDayView", true),
        [PREFABS_FEATURES.PLAY_PACKAGE_VIEW] = ("Prefabs/UI/Play/PlayPackageView", true),
        [PREFABS_FEATURES.PLAY_PACKAGE_ITEM] = ("Prefabs/UI/Play/PlayPackageItem", true),
        [PREFABS_FEATURES.GAME_MENU] = ("Prefabs/UI/Game/GameMenu", false),
        [PREFABS_FEATURES.SELECTOR_DIFFICULTY_VIEW] = ("Prefabs/UI/Play/SelectorDifficultyView", true),
        [PREFABS_FEATURES.THUMBNAILS_PACKAGE_ITEM] = ("Prefabs/UI/Play/Thumbnails/ThumbnailsPackageItem", true),
        [PREFABS_FEATURES.CONTAINER_STAR] = ("Prefabs/UI/Play/Star/ContainerStar", false),
        [PREFABS_FEATURES.PIGGY_BANK_VIEW] = ("Prefabs/UI/PiggyBank/PiggyBankView", false),
        [PREFABS_FEATURES.DOWNLOADING_PACKAGES_VIEW] = ("Prefabs/UI/DownloadingPackagesView", false),
        [PREFABS_FEATURES.FULLSCREEN_BANNER_VIEW] = ("Prefabs/UI/Store/Banners/FullScreenBanner", false),
        [PREFABS_FEATURES.GAME_PAUSED_VIEW] = ("Prefabs/UI/Game/GamePausedView", false),
        [PREFABS_FEATURES.SPECIAL_OFFER_VIEW] = ("Prefabs/UI/SpecialOffers/SpecialOfferView", false),
        [PREFABS_FEATURES.SPECIAL_EVENT_VIEW] = ("Prefabs/UI/SpecialEvent/SpecialEventView/SpecialEventView", true),
        [PREFABS_FEATURES.SPECIAL_EVENT_REWARD_ITEM] = ("Prefabs/UI/SpecialEvent/SpecialEventView/SpecialEventRewardItem", true),
        [PREFABS_FEATURES.START_GAME_EVENT_VIEW] = ("Prefabs/UI/SpecialEvent/StartGameEventView/StartGameEventView", true),
        [PREFABS_FEATURES.CHARACTER_VIEW_INFO] = ("Prefabs/UI/SpecialEvent/CharacterInfoView/CharacterInfoView", true),
        [PREFABS_FEATURES.START_MINI_GAME_VIEW] = ("Prefabs/UI/SpecialEvent/StartMiniGameView/StartMiniGameView", false),
        [PREFABS_FEATURES.TIMER_NEXT_TASK_VIEW] = ("Prefabs/UI/SpecialEvent/TimerNextTaskView/TimerNextTaskView", false),
        [PREFABS_FEATURES.CONGRATULATION_SPECIAL_EVENT_VIEW] = ("Prefabs/UI/SpecialEvent/CongratulationSpecialEventView/CongratulationSpecialEventView", false),
        [PREFABS_FEATURES.SPECIAL_EVENT_ROW] = ("Prefabs/UI/SpecialEvent/SpecialEventView/TableRecords/SpecialEventRow", true),
        [PREFABS_FEATURES.SPECIAL_EVENT_HEADER_ROW] = ("Prefabs/UI/SpecialEvent/SpecialEventView/TableRecords/SpecialEventHeaderRow", true),
        [PREFABS_FEATURES.HINT_VIEW] = ("Prefabs/UI/HintVIew/HintVIew", false),
        [PREFABS_FEATURES.SPECIAL_EVENT_RULES_VIEW] = ("Prefabs/UI/SpecialEvent/SpecialEventRulesView", false),
    };

    /// <summary>
    /// Holds final paths, with any phone suffix already applied. PrefabsStorage hands out this same
    /// dictionary, so a caller that keeps the reference sees it grow with each registration and
    /// become empty on a reset.
    /// </summary>
    private static readonly Dictionary<PREFABS_FEATURES, string> Storage = new();

    /// <summary>
    /// Static field initialisers run before this body, so Storage already exists when its Clear
    /// method is bound here. The field is readonly, so the registered callback keeps clearing the
    /// dictionary in use.
    /// </summary>
    static PrefabsManager()
    {
        GameRuntime.RegisterReset(Storage.Clear);
    }

    /// <summary>The paths registered so far in this run.</summary>
    public static IReadOnlyDictionary<PREFABS_FEATURES, string> PrefabsStorage => Storage;

    /// <summary>The template of an identifier, or none (an undeclared identifier, nothing at its path, or a
    /// failure while loading); never throws.</summary>
    public static ScreenTemplate? LoadPrefab(PREFABS_FEATURES prefab)
    {
        // The try spans registration, the context lookup and the fetch, so an exception from any
        // of them becomes a log line and null. Callers must therefore handle a null template.
        try
        {
            // This returns nothing, so success shows only in Storage. For an undeclared identifier
            // no entry is made, the lookup below misses, and null is returned without touching the
            // resource store.
            AddPrefabToDictionary(prefab);
            if (!Storage.TryGetValue(prefab, out string? path))
                return null;
            // Read anew on each call rather than kept in a field, so the fetch uses the resources
            // of the context current at that moment.
            var resources = GameRuntime.Context.Resources;
            // Must come before the fetch: the templates are built in code, and the store can only
            // find them by path once they have been registered.
            ScreenTemplates.EnsureRegistered(resources);
            return resources.GetBuilt<ScreenTemplate>(path);
        }
        catch (Exception e)
        {
            // A path registered before the failure stays in Storage, so a later call skips path
            // resolution and tries only the load again.
            GameRuntime.Log.Error($"Prefab {prefab} failed to load", e);
            return null;
        }
    }

    public static void AddPrefabToDictionary(PREFABS_FEATURES prefab)
    {
        // The first resolved path wins until the reset: a later change in
        // ScreenSizeHelper.isSmartphone doesn't alter an entry already stored.
        if (Storage.ContainsKey(prefab))
            return;
        string path = GetPrefabPath(prefab);
        // An empty path means undeclared and is not stored, so each further request for that
        // identifier resolves again and logs the error again.
        if (path.Length > 0)
            Storage[prefab] = path;
    }

    /// <summary>The identifier's path; "" with an error line for an identifier that has none.</summary>
    public static string GetPrefabPath(PREFABS_FEATURES prefab)
    {
        if (!Declared.TryGetValue(prefab, out var declared))
        {
            GameRuntime.Log.Error("Prefab " + prefab + " not declared");
            return "";
        }
        // On a smartphone SETTINGS_VIEW, flagged true, gives "Prefabs/UI/SettingsViewPhone", while
        // ZOOM_VIEW, flagged false, stays "Prefabs/UI/ZoomView". The screen check is made on every
        // direct call, and nothing is stored here.
        return declared.PhoneVariant && ScreenSizeHelper.isSmartphone ? declared.Path + "Phone" : declared.Path;
    }

    /// <summary>The declared path of every identifier, for the template catalogue and its tests.</summary>
    internal static IReadOnlyDictionary<PREFABS_FEATURES, (string Path, bool PhoneVariant)> DeclaredPaths => Declared;
}
