using Jigsaw.Game.Content;

namespace Jigsaw.Game.Ads;

/// <summary>The request limit of one video network, from its catalogue entry.</summary>
public sealed class BannerInfo
{
    public const int DefaultRequestLimit = 5;

    public BannerInfo(string networkName)
    {
        networkInfo = Content.Content.GetNetwork(networkName);
    }

    public NetworkInfo? networkInfo { get; }

    public int CurrentLimit { get; set; }

    public bool isRequestSucsess { get; set; }

    /// <summary>A tenth of the network's weight, or 5 without a catalogue entry.</summary>
    public int RequestLimit => networkInfo == null ? DefaultRequestLimit : networkInfo.weight / 10;
}
