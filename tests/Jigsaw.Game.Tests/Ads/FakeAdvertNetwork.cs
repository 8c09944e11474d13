/*
 * Plays the advert SDK behind IAdvertNetwork by counting calls and leaving every outcome to the
 * test. Each CreateInterstitial call adds a new advert to Interstitials, while one FakeVideo
 * serves all rewarded videos. LoadAd makes nothing ready: the test sets Loaded or calls
 * FinishLoad. Events are raised synchronously inside the test's own call, so their effects can be
 * checked on the next line.
 */
using Jigsaw.Game.Ads.Network;

namespace Jigsaw.Game.Tests.Ads;

/// <summary>An advert SDK under the test's hand: loads answer only when the test says, and the test raises the
/// video's events in the order it wants.</summary>
internal sealed class FakeAdvertNetwork : IAdvertNetwork
{
    public FakeVideo Video { get; } = new();

    public List<FakeInterstitial> Interstitials { get; } = new();

    /// <summary>
    /// The same object comes back on each read, so handlers attached at start-up still hear the
    /// events the test raises later.
    /// </summary>
    public IRewardedVideoAd RewardedVideo => Video;

    public void Initialize(string appId)
    {
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var ad = new FakeInterstitial();
        Interstitials.Add(ad);
        return ad;
    }

    internal sealed class FakeVideo : IRewardedVideoAd
    {
        public int Loads { get; private set; }

        public int Shows { get; private set; }

        public bool Loaded { get; set; }

        public event Action? OnAdLoaded;
        public event Action? OnAdFailedToLoad;
        public event Action? OnAdOpening;
        public event Action? OnAdStarted;
        public event Action? OnAdRewarded;
        public event Action? OnAdCompleted;
        public event Action? OnAdClosed;
        public event Action? OnAdLeavingApplication;

        public void LoadAd(string adUnitId) => Loads++;

        public bool IsLoaded() => Loaded;

        public void Show()
        {
            Shows++;
            // One load serves one show. The flag is cleared before the events, so a handler that
            // asks IsLoaded already gets false.
            Loaded = false;
            OnAdOpening?.Invoke();
            OnAdStarted?.Invoke();
        }

        public void FinishLoad()
        {
            // Set before the event, so that a handler reacting to it finds the video ready.
            Loaded = true;
            OnAdLoaded?.Invoke();
        }

        public void FailLoad() => OnAdFailedToLoad?.Invoke();

        public void Reward()
        {
            // Completion comes before the reward, and the close is left out so the test decides
            // when it follows.
            OnAdCompleted?.Invoke();
            OnAdRewarded?.Invoke();
        }

        public void Close() => OnAdClosed?.Invoke();

        public void LeaveApplication() => OnAdLeavingApplication?.Invoke();
    }

    internal sealed class FakeInterstitial : IInterstitialAd
    {
        public bool Loaded { get; set; }

        public int Shows { get; private set; }

        public bool Destroyed { get; private set; }

        public event Action? OnAdClosed;
        public event Action? OnAdFailedToLoad;

        public void LoadAd()
        {
        }

        /// <summary>
        /// Destroying wins over Loaded, which may still be true from before.
        /// </summary>
        public bool IsLoaded() => Loaded && !Destroyed;

        public void Show() => Shows++;

        public void Destroy() => Destroyed = true;

        /// <summary>
        /// Only raises the event; Destroyed becomes true only if the listener calls Destroy in
        /// answer.
        /// </summary>
        public void Close() => OnAdClosed?.Invoke();

        public void Fail() => OnAdFailedToLoad?.Invoke();
    }
}
