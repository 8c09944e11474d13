using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Ads;

/// <summary>A source whose share of the weighted choice the advert configuration may set.</summary>
public interface IWeightedAdController : IHaveWeight
{
    void SetWeight(double weight);
}
