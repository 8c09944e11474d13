/*
 * Holds widget references without behaviour of its own; the fields start out null despite their
 * non-nullable types, so they must be assigned before use.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The end-of-puzzle pop-up's widgets, set by its template.</summary>
public sealed class CongratulationsView : ViewBase
{
    public GameObject AndroidBtnShareSprite = null!;
    public GameObject IosBtnSHareSprite = null!;
    /// <summary>
    /// A delegate rather than an object, so no fireworks need exist until it is invoked.
    /// </summary>
    public Func<Transform, GameObject> fireworksTemplate = null!;
    public UIButton btnShare = null!;
    public UIButton btnQuit = null!;
    public UILabel coinsCountLabel = null!;
    public UILabel TimerLabel = null!;
    public UILabel labelPiggyBank = null!;
    public UIButton btnRewardUser = null!;
    public UILabel btnRewardUserLabel = null!;
    public UILabel WellDoneBtnLabel = null!;
    public UIWidget ViewHolder = null!;
}
