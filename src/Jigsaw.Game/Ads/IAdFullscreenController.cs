using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Ads;

/// <summary>A source of full-screen interstitials.</summary>
public interface IAdFullscreenController : IAdController, IHaveWeight
{
    void ShowInterstitial();

    /// <summary>Starts loading one; it is ready once <see cref="IsFullScreenLoaded"/> says so.</summary>
    void RequestInterstitial();

    bool IsFullScreenLoaded();

    void DestroyInterstitial();

    void Dispose();
}
