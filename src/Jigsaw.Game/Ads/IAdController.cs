namespace Jigsaw.Game.Ads;

/// <summary>An advert source of some kind.</summary>
public interface IAdController
{
    AD_TYPE AdsType { get; }
}
