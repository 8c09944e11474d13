/*
 * Declares what a banner source offers: a weight, an advert type and display control.
 */
using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Ads;

/// <summary>A source of banners.</summary>
public interface IAdBannerController : IAdController, IHaveWeight
{
    void ShowBanner();

    void HideBanner();

    void DestroyAd();

    bool isActive();

    void Dispose();
}
