using System.Globalization;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The difficulty selector: the picture, one toggle per size with its saved progress with and without
/// rotation, the rotation pair, and what the next completion would pay. Its play hands the picture back to
/// the page that opened it, whose carousel asks whether to continue and starts the game.
/// </summary>
public sealed class SelectorDifficultyViewControlller : ViewControllerBase
{
    private readonly SelectorDifficultyView _selectorDifficultyView;
    private readonly PlayPackageItem _playPackageItem;

    public SelectorDifficultyViewControlller(PlayPackageItem item)
        : base(typeof(SelectorDifficultyViewControlller))
    {
        _playPackageItem = item;
        _selectorDifficultyView = CreateView<SelectorDifficultyView>(PREFABS_FEATURES.SELECTOR_DIFFICULTY_VIEW);
        Content.Content.LastUsed = item.Picture;
        _selectorDifficultyView.picture.Texture = item.packageTexture.Texture;
        TextureFit.Cover(_selectorDifficultyView.picture);
        // The labels are this selector's own: whatever else is on the stack, the holder fills these.
        _selectorDifficultyView.togglesHolder.Init(SetLabelReward);
        if (item.Picture != null)
            _selectorDifficultyView.rotationToggle.SetPicture(item.Picture, SetLabelReward);
    }

    public SelectorDifficultyView View => _selectorDifficultyView;

    /// <summary>The picture the selector shows, which its play starts.</summary>
    public Content.Picture? Picture => _playPackageItem.Picture;

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        _selectorDifficultyView.togglesHolder.isPackagesBuilded = true;
    }

    public override void HandleBackAction() => NavigationController.PopViewController();

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _selectorDifficultyView;
        v.btnPlay.OnClick.Add(OnPlayBtnClick);
        v.btnPicturePlay.OnClick.Add(OnPlayBtnClick);
        v.btnOverlay.OnClick.Add(OnOverlayBtnClick);
        // The rotation pair listens first, so the size reported now sets its default before the labels fill.
        v.rotationToggle.OnTogleRotationEnabled();
        v.togglesHolder.UpdateMode();
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = _selectorDifficultyView;
        v.btnPlay.OnClick.Clear();
        v.btnPicturePlay.OnClick.Clear();
        v.btnOverlay.OnClick.Clear();
        v.rotationToggle.OnTogleRotationDisabled();
    }

    public override void DisposeView()
    {
        // The picture's texture belongs to the page.
        _selectorDifficultyView.picture.Texture = null;
        _selectorDifficultyView.togglesHolder.Dispose();
        _selectorDifficultyView.rotationToggle.Dispose();
        AdsManager.DisposeBanners();
        base.DisposeView();
    }

    public void OnPlayBtnClick() => _playPackageItem.OnPicturePressed();

    public void OnOverlayBtnClick() => HandleBackAction();

    /// <summary>What finishing the picture at the chosen size and rotation pays, and the progress fills.</summary>
    public void SetLabelReward()
    {
        if (Picture is not { } picture)
            return;
        int mode = GameState.Mode;
        bool rotation = GameState.GetRotation();
        int coins = EconomicsManager.GetClaimableCoinsRewardForMode(picture.PictureSetAlias, picture.IndexInPictureSet, mode, rotation, false);
        int piggy = EconomicsManager.GetPiggyRewardForMode(picture.PictureSetAlias, picture.IndexInPictureSet, mode, rotation, false);
        _selectorDifficultyView.labelReward.Text = coins.ToString(CultureInfo.InvariantCulture);
        _selectorDifficultyView.labelPiggyContribution.Text = "+" + piggy.ToString(CultureInfo.InvariantCulture);
        _selectorDifficultyView.togglesHolder.UpdateStateSaves();
    }
}
