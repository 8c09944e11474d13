using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Templates;

namespace Jigsaw.Game.Online;

/// <summary>
/// The start-up object that brings in the run-wide advert objects from their templates: one fixed step after it
/// starts it registers as <see cref="sharedInstance"/>, then instantiates the advert manager and the
/// rewarded-video updater, once per run (a second feature manager instantiates nothing). It survives scene
/// loads, so the server-ping test, which reads <see cref="sharedInstance"/>, keeps working for the whole run.
/// </summary>
public class FeatureManager : Component
{
    public static FeatureManager? sharedInstance;

    /// <summary>The features of the run, by kind; made once and never cleared.</summary>
    public static readonly Dictionary<AVAILABLE_SDK, IFeature?> UsedFeature = new();

    public static AVAILABLE_VERSIONS CurrentPuzzlesVersion;

    public AVAILABLE_VERSIONS CurrentVersion = AVAILABLE_VERSIONS.VORREL_JIGSAW_PUZZLES_ANDROID;

    static FeatureManager()
    {
        GameRuntime.RegisterReset(() =>
        {
            sharedInstance = null;
            UsedFeature.Clear();
            CurrentPuzzlesVersion = AVAILABLE_VERSIONS.VORREL_JIGSAW_PUZZLES_ANDROID;
        });
    }

    /// <summary>True once the object is gone or going; such an instance counts as not registered.</summary>
    public bool IsDestroyed => !IsAlive || IsBeingDestroyed;

    public static void SetCurrentVersion(AVAILABLE_VERSIONS version)
    {
        CurrentPuzzlesVersion = version;
        if (sharedInstance is { } manager && manager)
            manager.CurrentVersion = version;
    }

    /// <summary>The template path of a feature kind; "" for the kinds that have none.</summary>
    public static string GetTemplatePath(AVAILABLE_SDK sdk) => sdk switch
    {
        AVAILABLE_SDK.PLOMO_ADVT_SDK => "Prefabs/PlomoSdkBanner",
        AVAILABLE_SDK.ADMOB => "Prefabs/AdMob",
        AVAILABLE_SDK.ADS_MANAGER => AdvertTemplates.AdsManagerPath,
        AVAILABLE_SDK.VIDEO_REWARDED_UPDATER => AdvertTemplates.VideoRewardedUpdatePath,
        _ => "",
    };

    protected override void Awake() => GameObject.DontDestroyOnLoad();

    protected override void Start() => StartCoroutine(StartUp());

    protected override void OnDestroy()
    {
        if (ReferenceEquals(sharedInstance, this))
            sharedInstance = null;
    }

    private IEnumerator StartUp()
    {
        yield return WaitForFixedUpdate.Instance;
        sharedInstance = this;
        if (_prepareFeatureList())
            _initialization();
        CurrentPuzzlesVersion = CurrentVersion;
        FlurryLogger.TrackLaunchApplication();
    }

    /// <summary>False when the features were already made in this run.</summary>
    private bool _prepareFeatureList()
    {
        switch (CurrentVersion)
        {
            case AVAILABLE_VERSIONS.VORREL_JIGSAW_PUZZLES_ANDROID:
            case AVAILABLE_VERSIONS.VORREL_JIGSAW_PUZZLES_IOS:
            case AVAILABLE_VERSIONS.VORREL_JIGSAW_PUZZLES_AMAZON:
                return AddFeature(AVAILABLE_SDK.ADS_MANAGER) && AddFeature(AVAILABLE_SDK.VIDEO_REWARDED_UPDATER);
            default:
                return false;
        }
    }

    private static bool AddFeature(AVAILABLE_SDK sdk)
    {
        if (UsedFeature.ContainsKey(sdk))
            return false;
        UsedFeature[sdk] = GenerateExternalSDKFeature(GetTemplatePath(sdk));
        return true;
    }

    private static void _initialization()
    {
        foreach (var feature in UsedFeature.Values)
            feature?.Init();
    }

    private static ExternalSDKFeature? GenerateExternalSDKFeature(string path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var feature = new ExternalSDKFeature();
        feature.InitDelegate(() => InstantiateSdk(path));
        return feature;
    }

    private static void InstantiateSdk(string path)
    {
        var resources = GameRuntime.Context.Resources;
        ScreenTemplates.EnsureRegistered(resources);
        if (resources.GetBuilt<ScreenTemplate>(path) is { } template && sharedInstance is { } manager)
            template.Instantiate(manager.Transform);
        else
            GameRuntime.Log.Warning("Start-up feature template missing: " + path);
    }
}
