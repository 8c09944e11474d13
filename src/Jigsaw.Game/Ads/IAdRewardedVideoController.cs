using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Ads;

/// <summary>A source of rewarded videos. A source calls the callback of a show only once the video was watched to
/// its reward, and then always with true.</summary>
public interface IAdRewardedVideoController : IAdController, IHaveWeight
{
    bool IsRewardVideoLoaded();

    void ShowRewardVideo(Action<bool> callback);

    void PreloadRewardVideo();

    void ResetRewardVideoCallback();

    void Dispose();
}
