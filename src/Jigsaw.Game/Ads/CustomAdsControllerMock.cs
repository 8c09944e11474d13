namespace Jigsaw.Game.Ads;

/// <summary>The second weighted source: ready as soon as asked, and a show reports its display at once with
/// nothing on screen, so a rewarded video it serves pays during the show. Its lines are ordinary information:
/// they tell of normal work, not of a fault.</summary>
public sealed class CustomAdsControllerMock : AbstractCustomAdsController
{
    public override void RequestNew()
    {
        GameRuntime.Log.Info("CustomAds Controller Mockup: Request new");
        ready = true;
    }

    public override void ShowIfReady()
    {
        GameRuntime.Log.Info(string.Format("CustomAds Controller Mockup: Show if ready: {0}", ready));
        if (!ready)
            return;
        OnAdDisplayed();
        ready = false;
    }

    public override void DestroyInterstitial()
    {
    }

    public override void Dispose()
    {
    }

    public override void ResetRewardVideoCallback()
    {
    }
}
