using Jigsaw.Engine.Services;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Events;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The main play screen, home of the menu scene: one picture set as a carousel of pages, its thumbnails above
/// and the player's sets below in one vertical scroll view, with the buttons to the other screens around it.
/// Its build runs once, in steps: carousel, strip, thumbnails, then the centring and the loading view's hide.
/// The buttons are in PlayPackageViewController.Buttons.cs.
/// </summary>
public sealed partial class PlayPackageViewController : ViewControllerBase
{
    /// <summary>How long the loading view stays after the thumbnails are built.</summary>
    public const float HideLoadingDelay = 0.6f;

    public bool isPlay;
    private bool _isInternetConnectionCheckInProgress;
    private bool _built;
    private readonly PlayPackageView _playView;

    public PlayPackageViewController(PictureSet set)
        : base(typeof(PlayPackageViewController))
    {
        _playView = CreateView<PlayPackageView>(PREFABS_FEATURES.PLAY_PACKAGE_VIEW);
        SavedGamesLoader.Load();
        buildedPictureSet = set;
    }

    /// <summary>The set on display.</summary>
    public PictureSet buildedPictureSet { get; private set; }

    public PlayPackageView View => _playView;

    /// <summary>Whether the build chain has run to its end.</summary>
    public bool IsBuilt => _built;

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        GameState.PictureSetAlias = buildedPictureSet.Alias ?? "";
        _playView.Init();
        _playView.mainPackageBuilder.Init();
        _playView.labelSetName.Text = buildedPictureSet.TranslatedName;
        FlurryLogger.TrackOpenPackage(true, buildedPictureSet);
    }

    public override void OnViewConstructed()
    {
        base.OnViewConstructed();
        UIManager.ShowLoadingView();
        _playView.mainPackageBuilder.OnPlayViewBuilded += OnPlayViewBuilded;
        _playView.mainPackageBuilder.Build(buildedPictureSet);
        SettingsManager.SetString(SettingsManager.LastPackageCode, buildedPictureSet.Alias ?? "");
    }

    private void OnPlayViewBuilded()
    {
        _playView.mainPackageBuilder.OnPlayViewBuilded -= OnPlayViewBuilded;
        _playView.packagesBuilder.Init();
        MainMenuPackageBuilder.OnPackagesBuilded += OnPackagesBuilded;
        _playView.packagesBuilder.Build(OnPackageClick);
    }

    private void OnPackagesBuilded()
    {
        MainMenuPackageBuilder.OnPackagesBuilded -= OnPackagesBuilded;
        _playView.thumbnailsBuilder.Init();
        _playView.thumbnailsBuilder.Builded += OnThumbnails;
        _playView.thumbnailsBuilder.Build(buildedPictureSet, SelectPictureInThumbnails);
    }

    private void OnThumbnails()
    {
        _playView.thumbnailsBuilder.Builded -= OnThumbnails;
        int index = SettingsManager.GetInt(SettingsManager.LastOpenPicture);
        if (buildedPictureSet.GetPictureByAliasAndIndex(GameManager.LastOpenPackage, index) is { } picture)
            _playView.mainPackageBuilder.Centered(picture);
        _playView.playScrollHelper.SpringPanelDefaultState();
        if (!GameManager.IsOpenedLastPlayerPackage)
            UIManager.HideLoadingViewWithDelay(HideLoadingDelay);
        _built = true;
        if (Synchronization.IsNeedShowPopUp)
        {
            Synchronization.IsNeedShowPopUp = false;
            var title = GameRuntime.Context.Localization.Get("CongratulationsView.CongratsLabel");
            NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController(title, Constants.MESSAGE_SUCCESSFULLY_SYNC_PACKAGES, NavigationController.PopViewController));
        }
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        isPlay = false;
        // Shown again over a special set's screen that never took over: the loading view must go.
        if (_built)
            GameManager.ClearOpenedLastPlayerPackage();
        var scroll = _playView.mainScrollView;
        scroll.OnStoppedMoving.Add(_playView.playScrollHelper.OnStopScroll);
        scroll.OnStoppedMoving.Add(_playView.packagesBuilder.CenteredPackages);
        _playView.playScrollHelper.UpdateTextDownPart(null);
        GameRuntime.Context.Localization.LanguageChanged += OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated += OnLanguageChanged;
        if (!ScreenSizeHelper.isSmartphone)
            _playView.labelTips.Text = LoadingTipsManager.GetRandomTip();
        _playView.CurrentBalancePiggyBank.Text = CurrencyRewardManager.CurrentPiggyBankBalance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // No special offer is ever active, so its timer stays hidden.
        _playView.specialOfferTimer.SetActive(false);
        subscribeButtons();
        var specialEvent = ManagerSpecialEvents.ActiveEvent;
        _playView.ComingSoonButton.GameObject.SetActive(specialEvent is { IsComing: true });
        _playView.btnSpecialEvent.GameObject.SetActive(specialEvent is { IsInProgress: true } or { IsInInfoMode: true });
        AdsManager.HideBanner();
    }

    public override void ShowView()
    {
        base.ShowView();
        if (_built)
            _playView.packagesBuilder.UpdateBuilder(OnPackageClick);
        GameState.PictureSetAlias = buildedPictureSet.Alias ?? "";
        RefreshSpecialEvent();
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        unsubscribeButtons();
        GameRuntime.Context.Localization.LanguageChanged -= OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated -= OnLanguageChanged;
        _playView.mainScrollView.OnStoppedMoving.Clear();
    }

    public override void DisposeView()
    {
        FlurryLogger.TrackClosePackage(buildedPictureSet, PackageEvent.BACK);
        _playView.mainPackageBuilder.OnPlayViewBuilded -= OnPlayViewBuilded;
        MainMenuPackageBuilder.OnPackagesBuilded -= OnPackagesBuilded;
        _playView.thumbnailsBuilder.Builded -= OnThumbnails;
        _playView.mainPackageBuilder.Dispose();
        _playView.packagesBuilder.Dispose();
        _playView.thumbnailsBuilder.Dispose();
        _playView.btnSpecialEvent.GetComponent<SpecialEventTimeControl>()?.Dispose();
        base.DisposeView();
    }

    /// <summary>The quit question: yes ends the game, no closes the question.</summary>
    public override void HandleBackAction()
    {
        if (_isInternetConnectionCheckInProgress)
            return;
        var popUp = new PopUpYesNoViewController(Constants.QUIT_GAME_TITLE, Constants.QUIT_GAME_MSG);
        popUp.onYesClick = () => GameRuntime.Context.Quit();
        popUp.onNoClick = NavigationController.PopViewController;
        NavigationController.PushViewControllerPopUp(popUp);
    }

    /// <summary>A strip tile's tap: the carousel and thumbnails switch to the set in place.</summary>
    public void OnPackageClick(PictureSet? set)
    {
        if (set == null)
            return;
        buildedPictureSet = set;
        GameState.PictureSetAlias = set.Alias ?? "";
        _playView.labelSetName.Text = set.TranslatedName;
        _playView.packagesBuilder.SetStateCurrentPackage();
        _playView.mainPackageBuilder.ReplacePictureSet(set);
        _playView.thumbnailsBuilder.UpdatePictureInScroll(set);
        SettingsManager.SetString(SettingsManager.LastPackageCode, set.Alias ?? "");
        FlurryLogger.TrackOpenPackage(true, set);
    }

    /// <summary>A thumbnail's tap: back to the carousel, centred on the picture.</summary>
    public void SelectPictureInThumbnails(Picture picture)
    {
        _playView.playScrollHelper.SpringPanelDefaultState();
        _playView.mainPackageBuilder.Centered(picture);
    }

    private void OnLanguageChanged(LocalizationStore? _)
    {
        _playView.playScrollHelper.UpdateTextDownPart(null);
        _playView.labelSetName.Text = buildedPictureSet.TranslatedName;
    }
}
