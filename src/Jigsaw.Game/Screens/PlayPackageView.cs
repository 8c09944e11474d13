using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The main play screen's view: the widgets its template made, and the three builders and the
/// scroll helper found among its children.</summary>
public sealed class PlayPackageView : ViewBase
{
    public UIButton btnBack = null!;
    public UIButton btnStore = null!;
    public UIButton btnSettings = null!;
    public UIButton btnImageOfTheDay = null!;
    public UIButton btnMyImages = null!;
    public UIButton btnPiggyBank = null!;
    public UIButton btnOpenMyPuzzleCollection = null!;
    public UIButton btnOpenSelectPicture = null!;
    public UIButton btnSpecialOffer = null!;
    public UIButton btnSpecialEvent = null!;
    public UIButton ComingSoonButton = null!;
    public UIScrollView mainScrollView = null!;
    public UILabel labelTips = null!;
    public UILabel textDownpart = null!;
    public UILabel CurrentBalancePiggyBank = null!;
    public UILabel labelSetName = null!;
    public UIWidget arrow = null!;
    public GameObject specialOfferTimer = null!;

    public PlayViewPackageBuilder mainPackageBuilder = null!;
    public MainMenuPackageBuilder packagesBuilder = null!;
    public ThumbnailsBuilder thumbnailsBuilder = null!;
    public PlayScrollHelper playScrollHelper = null!;

    private UIWidget? _spriteBtnSpecialEvent;

    /// <summary>Finds the builders and the scroll helper and starts the helper on the scroll view.</summary>
    public void Init()
    {
        mainPackageBuilder = GameObject.GetComponentInChildren<PlayViewPackageBuilder>(includeInactive: true)!;
        packagesBuilder = GameObject.GetComponentInChildren<MainMenuPackageBuilder>(includeInactive: true)!;
        thumbnailsBuilder = GameObject.GetComponentInChildren<ThumbnailsBuilder>(includeInactive: true)!;
        playScrollHelper = GameObject.GetComponentInChildren<PlayScrollHelper>(includeInactive: true)!;
        playScrollHelper.Init(mainScrollView, arrow, textDownpart, btnSettings.GameObject);
    }

    /// <summary>The special-event button's picture is opaque while an event can be opened, else transparent.</summary>
    public void ActivateBtnSpecialEvent(bool isActiveEvent)
    {
        _spriteBtnSpecialEvent ??= btnSpecialEvent.GetComponent<UIWidget>();
        if (_spriteBtnSpecialEvent != null)
            _spriteBtnSpecialEvent.Alpha = isActiveEvent ? 1f : 0f;
    }
}
