using Jigsaw.Game.UI;

namespace Jigsaw.Game.Online;

/// <summary>
/// The pop-up of the cross-promotion panel: the sister game's name and a get button that hands a search to the
/// device. The get button leaves the pop-up open; close and the overlay pop it.
/// </summary>
public sealed class CrossPromoPopUpController : ViewControllerBase
{
    public const string ApplicationNameKey = "CrossPromoPopUpName";

    public readonly CrossPromoPopUpView popUpView;
    public readonly string platformPostfix;
    private Action? getClickAction;

    public CrossPromoPopUpController(Action? getClick)
        : base(typeof(CrossPromoPopUpController))
    {
        platformPostfix = CrossPromoChanger.PlatformPostfix;
        popUpView = CreateView<CrossPromoPopUpView>(PREFABS_FEATURES.CROSS_PROMO_POP_UP);
        getClickAction = getClick;
        popUpView.ApplicationName.Text = UITexts.Text(ApplicationNameKey + platformPostfix);
        Bind();
        popUpView.AndroidDescription.SetActive(true);
        popUpView.IOSDescription.SetActive(false);
    }

    public override void PrepareViewBeforeShow()
    {
        Bind();
        base.PrepareViewBeforeShow();
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        popUpView.ButtonClose.OnClick.Clear();
        popUpView.ButtonOverlay.OnClick.Clear();
        popUpView.ButtonGet.OnClick.Clear();
    }

    public override void HandleBackAction() => Close();

    public override void DisposeView()
    {
        getClickAction = null;
        base.DisposeView();
    }

    public void OnGetClick() => getClickAction?.Invoke();

    /// <summary>Pops the pop-up, only while it is the screen on top, so a stale press never pops another screen.</summary>
    public void Close()
    {
        if (NavigationController.TopViewController() == this)
            NavigationController.PopViewController();
    }

    private void Bind()
    {
        popUpView.ButtonClose.OnClick.Set(Close);
        popUpView.ButtonOverlay.OnClick.Set(Close);
        popUpView.ButtonGet.OnClick.Set(OnGetClick);
    }
}
