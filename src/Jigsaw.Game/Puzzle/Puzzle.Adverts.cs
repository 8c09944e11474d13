using Jigsaw.Game.Ads;

namespace Jigsaw.Game.Puzzle;

/// <summary>The controller's advert requests: one interstitial asked for when the scene starts and again when
/// play begins (today's image of the day of a set the player does not own shows one at once), a rewarded video
/// kept ready, and the banners hidden and let go when the picture is finished or the scene is left.</summary>
public partial class Puzzle
{
    partial void RequestInterstital()
    {
        AdsManager.RequestInterstital();
        AdsManager.PreloadRewardedVideo();
    }

    partial void OnPlayStarted()
    {
        AdsManager.RequestInterstital();
        var set = Content.Content.GetActivePictureSet();
        if (set != null && set.CouldBePurchased() && set.GetAvailablePicture(GameState.GetIndex()) is { IsActiveTodayForImageOFTheDay: true })
            AdsManager.ShowInterstitial(AdsManager.RequestInterstital);
    }

    partial void OnGameFinishing() => HideAndDisposeBanners();

    private static void HideAndDisposeBanners()
    {
        AdsManager.HideBanner();
        AdsManager.DisposeBanners();
    }
}
