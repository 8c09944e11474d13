using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The daily-puzzle screen's widgets, set by its template: the top bar, the page of the day's picture
/// and the strip of month sets.</summary>
public sealed class ImageOfTheDayView : ViewBase
{
    public UIButton btnBack = null!;
    public UIButton btnSetting = null!;
    public UIButton btnSpecialOffer = null!;
    public GameObject specialOfferTimer = null!;
    public UILabel labelCurrentDay = null!;
    public UILabel labelTips = null!;

    public GameObject page = null!;
    public UITexture pageTexture = null!;
    public UILabel labelDay = null!;
    public UILabel labelMonthOnCover = null!;
    public GameObject lockIcon = null!;
    public UIButton btnPrevPicture = null!;
    public UIButton btnNextPicture = null!;
    public UIButton btnPlay = null!;
    public UIButton btnBuy = null!;
    public UILabel labelBuy = null!;
    public UIButton btnPrevMode = null!;
    public UIButton btnNextMode = null!;
    public UILabel labelMode = null!;

    /// <summary>The month tiles: each a button with its cover and name, and a ring shown on the month shown.</summary>
    public Transform packagesHolder = null!;
}
