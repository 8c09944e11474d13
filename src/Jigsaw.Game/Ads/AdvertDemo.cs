using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Ads.Network;

namespace Jigsaw.Game.Ads;

/// <summary>
/// The window tests' view of the placeholder advert network ("--demo advert" with "--play"): once the game scene
/// is up it shows the network's interstitial, then, when that is closed, its rewarded video, straight through
/// the advert-network controller (the shipped set that "--play" opens suppresses adverts in the game itself).
/// Each step is logged with <see cref="LogPrefix"/>.
/// </summary>
public sealed class AdvertDemo : Component
{
    public const string LogPrefix = "Demo advert: ";

    public static void Begin(Scene scene) => scene.CreateObject("AdvertDemo").AddComponent<AdvertDemo>();

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        AdMobController? admob = null;
        yield return new WaitUntil(() => (admob = AdsManager.Instance?.admob) != null && admob.IsFullScreenLoaded());
        admob!.ShowInterstitial();
        Say("interstitial shown");
        yield return new WaitWhile(CardShows);
        Say("interstitial closed");
        yield return new WaitUntil(admob.IsRewardVideoLoaded);
        admob.ShowRewardVideo(watched => Say("video rewarded " + watched));
        Say("video shown");
        yield return new WaitWhile(CardShows);
        Say("video closed");
    }

    private bool CardShows() => Context.Scenes.FindObjectOfType<PlaceholderAdCard>() != null;

    private static void Say(string step) => GameRuntime.Log.Info(LogPrefix + step);
}
