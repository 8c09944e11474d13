using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Online;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Templates;
using Jigsaw.Game.UI;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The game screen around the board: the toolbar (menu, play time and pause, picture preview, magnets), the
/// floating tip, the pause pop-up, the congratulations screens, and the check that ends a game on a picture of
/// the image of the day once its day is over. The puzzle controller adds it; <see cref="instance"/> is the one of
/// the running game scene.
/// </summary>
public sealed partial class AssemblePageUIManager : Component
{
    public const int FreePreviewSeconds = 300;

    private static AssemblePageUIManager? _instance;

    public GameToolbar? toolbar;
    private bool _disposed;

    static AssemblePageUIManager()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    public static AssemblePageUIManager? instance => _instance is { } m && m ? m : null;

    public BubbleTip? Tip => toolbar?.Tip;

    public Engine.Scenes.GameObject? ToolbarHolder => toolbar?.ToolbarHolder;

    public bool isGameDurationLessFreeShowPreview => Statistics.SharedInstance != null && Statistics.GetGameDuration() < FreePreviewSeconds;

    protected override void Awake()
    {
        _instance = this;
        if (ViewControllerBase.m_uiRoot is { } root && root)
            toolbar = GameToolbarTemplate.Build(root.Transform);
    }

    protected override void Start()
    {
        FlurryLogger.TrackChangeStateGame(false);
        FlurryLogger.isCheckedReturnScene = false;
        if (toolbar == null)
            return;
        toolbar.btnTimer.OnClick.Set(OnTimerClick);
        toolbar.previewButton.OnClick.Set(OnPreviewClick);
        ArmImageOfTheDayCheck();
    }

    protected override void OnDestroy()
    {
        FlurryLogger.TrackChangeStateGame(true);
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>Pauses the play time and shows the pause pop-up.</summary>
    public void OnTimerClick()
    {
        Statistics.TimerPaused();
        NavigationController.PushViewControllerPopUp(new GamePausedViewController());
    }

    /// <summary>Opens or closes the preview window of the whole picture.</summary>
    public void OnPreviewClick() => Puzzle.Puzzle.Instance?.preview?.ChangeStatePreview();

    /// <summary>The end-of-puzzle pop-up over the game screen, without the toolbar: the special-event one, or the
    /// regular one with the reward already paid.</summary>
    public void ShowCongratulationsView(bool isSpecialEventPackage, CompleteGameEventArgs args, CompletionReward? reward)
    {
        toolbar?.ToolbarHolder.SetActive(false);
        ViewControllerBase controller = isSpecialEventPackage || reward == null
            ? new CongratulationSpecialEventViewController()
            : new CongratulationsViewController(args, reward);
        NavigationController.PushViewControllerPopUp(controller);
    }

    /// <summary>When the game scene is left: the check disarmed, the buttons unbound, and a day that ended
    /// during play refreshes its set.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        DisarmImageOfTheDayCheck();
        toolbar?.btnTimer.OnClick.Clear();
        toolbar?.previewButton.OnClick.Clear();
        if (ContentRoot.GetActivePictureSet() is { IsImageOfTheDay: true, DateFrame.IsActive: true } set
            && ContentRoot.LastUsed is { DateFrame.IsActive: false })
            set.UpdatePicturesAvailability();
    }
}
