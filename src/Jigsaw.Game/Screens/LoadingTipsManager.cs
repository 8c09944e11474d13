using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Screens;

/// <summary>The tips of the loading view and the main play screen: 23 text keys "loading_tip_1" to
/// "loading_tip_23", one picked at random and shown in the current language.</summary>
public sealed class LoadingTipsManager : Component
{
    public const int TipCount = 23;

    private static LoadingTipsManager? _sharedInstance;
    private static readonly Random Picker = new();

    public LocalizationStore? lan;
    public List<string> tipsList = new();

    static LoadingTipsManager()
    {
        GameRuntime.RegisterReset(() => _sharedInstance = null);
    }

    public static LoadingTipsManager? sharedInstance => _sharedInstance is { } m && m ? m : null;

    /// <summary>A random tip in the current language; empty with an error line when there are no tips. Works
    /// before any manager has woken (the start-up scene has none), with the same keys.</summary>
    public static string GetRandomTip()
    {
        var manager = sharedInstance;
        var keys = manager?.tipsList ?? DefaultKeys();
        if (keys.Count == 0)
        {
            GameRuntime.Log.Error("Tips list empty, returning \"\"");
            return "";
        }
        var trueNow = keys.Where(IsTrueNow).ToList();
        if (trueNow.Count > 0)
            keys = trueNow;
        string key = keys[Picker.Next(keys.Count)].Trim(' ');
        return (manager?.lan ?? GameRuntime.Context.Localization).Get(key);
    }

    /// <summary>A tip never promises what the game cannot do at the moment: the edges-only tip waits until the
    /// game screen offers that switch.</summary>
    public static bool IsTrueNow(string key) => key.Trim(' ') != EdgesTipKey || LoadingTips.EdgesSwitchShown;

    public const string EdgesTipKey = "loading_tip_4";

    public static List<string> DefaultKeys() => Enumerable.Range(1, TipCount).Select(i => "loading_tip_" + i).ToList();

    protected override void Awake()
    {
        _sharedInstance = this;
        lan = Context.Localization;
        tipsList = DefaultKeys();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_sharedInstance, this))
            _sharedInstance = null;
    }
}
