using System.Globalization;
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The end-of-puzzle pop-up of a regular picture: play time, the coins and piggy-bank coins earned, one
/// rewarded video that doubles both, share, and the claim button that goes back to the menu. The reward was
/// paid when the puzzle was completed (see <see cref="CurrencyRewardManager.PayCompletion"/>), so the figures
/// shown are the ones paid, and closing the window here loses nothing; a doubling pays only the difference,
/// once, and a video answer that comes after the pop-up is gone pays nothing.
/// </summary>
public sealed class CongratulationsViewController : CongratulationsViewControllerBase
{
    /// <summary>Where the fireworks burst, above the card's centre.</summary>
    public static readonly Vector3 FireworksPosition = new(0f, 170f, 0f);

    private readonly CongratulationsView _cView;
    private readonly CompletionReward _reward;
    private GameObject? Fireworks;
    private bool _disposed;

    public CongratulationsViewController(CompleteGameEventArgs args, CompletionReward reward)
        : base(typeof(CongratulationsViewController))
    {
        _cView = CreateView<CongratulationsView>(PREFABS_FEATURES.CONGRATULATIONS_VIEW);
        this.args = args;
        _reward = reward;
        Fireworks = _cView.fireworksTemplate(_cView.ViewHolder.Transform);
        Fireworks.Transform.LocalPosition = FireworksPosition;
    }

    public CompleteGameEventArgs args { get; }

    public CongratulationsView View => _cView;

    public CompletionReward Reward => _reward;

    /// <summary>The rewarded video has paid; never reset.</summary>
    public bool IsVideoPlayed => _reward.IsDoubled;

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _cView;
        v.TimerLabel.Text = Statistics.SharedInstance != null ? Statistics.GetGameDurationFormatted() : "00:00:00";
        v.AndroidBtnShareSprite.SetActive(true);
        v.IosBtnSHareSprite.SetActive(false);
        v.btnRewardUser.OnClick.Set(OnRewardedVideoBtnClicked);
        v.btnShare.OnClick.Set(OnShareBtnClick);
        v.btnQuit.OnClick.Set(() => OnCloseButtonClicked(this));
        NativeShare.OnWaterMarkFinished += OnWatermarkTextureFinished;
        GameRuntime.Context.Localization.LanguageChanged += OnStoreLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated += OnLanguageUpdated;
        v.OnUpdate += UpdateVideoButtonState;
        UpdatePuzzlePiecesCount();
        UpdateWatchVideoBtnLabel();
        UpdateWellDoneBtnLabel();
        UpdateVideoButtonState();
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = _cView;
        v.btnRewardUser.OnClick.Clear();
        v.btnShare.OnClick.Clear();
        v.btnQuit.OnClick.Clear();
        v.OnUpdate -= UpdateVideoButtonState;
        NativeShare.OnWaterMarkFinished -= OnWatermarkTextureFinished;
        GameRuntime.Context.Localization.LanguageChanged -= OnStoreLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated -= OnLanguageUpdated;
    }

    /// <summary>The back key: as the claim button.</summary>
    public override void HandleBackAction()
    {
        base.HandleBackAction();
        OnCloseButtonClicked(this);
    }

    /// <summary>To the menu, after an interstitial when adverts are not suppressed and one is ready.</summary>
    public override void OnCloseButtonClicked(object? sender) => LoadFullScreen();

    public void LoadFullScreen()
    {
        if (!AdsManager.IsPackagesWithNoAds && AdsManager.IsFullscreenLoaded())
            AdsManager.ShowInterstitial(LoadMainMenu);
        else
            LoadMainMenu();
    }

    /// <summary>Nothing is paid here: the reward was paid at completion.</summary>
    public override void DisposeView()
    {
        _disposed = true;
        if (Fireworks != null)
            Fireworks.Destroy();
        Fireworks = null;
        base.DisposeView();
    }

    public void OnRewardedVideoBtnClicked()
    {
        if (!IsVideoPlayed && AdsManager.IsRewardedVideoLoaded() && AdsManager.RewardedVideoEnabled)
            PlayRewardedVideo();
    }

    private void PlayRewardedVideo()
    {
        if (!InternetStatus.IsInternetAvailable)
        {
            NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController(Constants.NO_INTERNET_CONNECTION_TITLE, Constants.NO_INTERNET_CONNECTION_MSG, null));
            return;
        }
        if (AdsManager.IsRewardedVideoLoaded())
            AdsManager.ShowRewardedVideo(OnVideoRewarded, delayed: true);
    }

    public void OnVideoRewarded(bool success)
    {
        GameRuntime.Log.Info("CongratulationsView Controller: SHOW REWARDED VIDEO: " + success);
        if (_disposed)
        {
            GameRuntime.Log.Info("The video answered after the congratulations screen closed; nothing more is paid");
            return;
        }
        if (!success || IsVideoPlayed)
            return;
        CurrencyRewardManager.PayDoubling(_reward);
        GameRuntime.Log.Info("OnVideo Congratulation View Controller success Launch");
        UpdatePuzzlePiecesCount();
        UpdateWatchVideoBtnLabel();
        UpdateVideoButtonState();
        GameRuntime.Log.Info("OnVideo Rewarded Finished Well");
    }

    /// <summary>The card lies over the middle of the finished picture: it steps aside while the picture is captured,
    /// so what is shared is the picture with its watermark, and comes back once the capture is done (the fireworks
    /// only when it succeeded).</summary>
    private void OnShareBtnClick()
    {
        SetFireworksVisible(false);
        if (NativeShare.IsListening)
            _cView.GameObject.SetActive(false);
        NativeShare.SharePuzzleImage();
    }

    private void OnWatermarkTextureFinished(bool success)
    {
        _cView.GameObject.SetActive(true);
        if (success)
            SetFireworksVisible(true);
    }

    private void SetFireworksVisible(bool visible) => Fireworks?.SetActive(visible);

    private void OnStoreLanguageChanged(LocalizationStore store) => OnLanguageChanged();

    private void OnLanguageUpdated(LocalizationStore? store) => OnLanguageChanged();

    private void OnLanguageChanged()
    {
        UpdateWatchVideoBtnLabel();
        UpdateWellDoneBtnLabel();
    }

    private void UpdatePuzzlePiecesCount()
    {
        _cView.coinsCountLabel.Text = _reward.ShownCoins.ToString(CultureInfo.InvariantCulture);
        _cView.labelPiggyBank.Text = "+" + _reward.ShownPiggy.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateWatchVideoBtnLabel() => _cView.btnRewardUserLabel.Text =
        IsVideoPlayed ? UITexts.Text(VideoWatchedKey) : VideoOffered ? Constants.REWARD_TITLE : UITexts.Text(NoVideoKey);

    private static bool VideoOffered => AdsManager.IsRewardedVideoLoaded() && AdsManager.RewardedVideoEnabled;

    private void UpdateWellDoneBtnLabel() => _cView.WellDoneBtnLabel.Text = Constants.CLAIM_REWARD_BTN_TITLE;

    /// <summary>The video button works only while a video can double the reward; it is drawn disabled otherwise.</summary>
    private void UpdateVideoButtonState()
    {
        bool enabled = !IsVideoPlayed && VideoOffered;
        if (enabled != _cView.btnRewardUser.IsEnabled)
        {
            _cView.btnRewardUser.IsEnabled = enabled;
            UpdateWatchVideoBtnLabel();
        }
    }

    public const string VideoWatchedKey = "Congratulations.RewardDoubled";
    public const string NoVideoKey = "Congratulations.NoVideo";
}
