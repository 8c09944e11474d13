using System.Globalization;
using Jigsaw.Game.Media;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The magnet pop-up: a stepped slider chooses how many magnets to buy (1 up to what the coins pay for, at most
/// 20) and the buy button buys them. A buy that the coins no longer cover plays no sound and does not close as
/// if it had worked: the pop-up offers what is affordable now, or gives way to the out-of-coins notice.
/// </summary>
public sealed class MagnetViewController : ViewControllerBase
{
    public const int MaxMagnetsAtOnce = 20;

    public readonly MagnetView magnetView;
    public int MagnetsCount = 1;

    public MagnetViewController()
        : base(typeof(MagnetViewController))
    {
        magnetView = CreateView<MagnetView>(PREFABS_FEATURES.MAGNET_VIEW);
    }

    /// <summary>The affordable count, capped at 20.</summary>
    public static int MaxSliderStep => Math.Min(MagnetButtonBehavior.AffordableCount(), MaxMagnetsAtOnce);

    /// <summary>The count at the slider's position: positions 0..1 of n steps give 1..n.</summary>
    public int SliderValue
    {
        get
        {
            if (magnetView == null || !magnetView)
                return 0;
            int steps = Math.Max(1, magnetView.slider.NumberOfSteps);
            // A step's value is k/(n-1) in floats; the small margin keeps 1 + (n-1)·k/(n-1) from truncating to k.
            return (int)(1f + (steps - 1) * magnetView.slider.Value + 1e-3f);
        }
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        magnetView.btnBuyMagnet.OnClick.Set(OnBuyMagnetBtnClick);
        magnetView.Overlay.OnClick.Set(OnOverlayClick);
        ApplySteps();
        magnetView.slider.OnChange.Set(OnSliderValueChanged);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        magnetView.btnBuyMagnet.OnClick.Clear();
        magnetView.Overlay.OnClick.Clear();
        magnetView.slider.OnChange.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        NavigationController.PopViewController();
    }

    public void OnOverlayClick() => NavigationController.PopViewController();

    public void OnSliderValueChanged()
    {
        MagnetsCount = SliderValue;
        ShowCount();
    }

    public void OnBuyMagnetBtnClick()
    {
        if (MagnetsCount <= 0)
            return;
        if (!StoreHelper.BuyPowerUp(QuarlexStore.MagnetItemId, MagnetsCount))
        {
            if (MaxSliderStep <= 0)
            {
                NavigationController.PopViewController();
                StoreHelper.ShowOutOfCoinsPopUp();
            }
            else
            {
                ApplySteps();
            }
            return;
        }
        MusicPlayer.PlayMagnetBuySound();
        NavigationController.PopViewController();
    }

    /// <summary>The slider offers 1 to what is affordable now; the choice starts at 1.</summary>
    private void ApplySteps()
    {
        int steps = MaxSliderStep;
        var slider = magnetView.slider;
        slider.OnChange.Clear();
        slider.NumberOfSteps = steps;
        slider.Value = 0f;
        slider.ForceUpdate();
        magnetView.MaxValueLabel.Text = steps.ToString(CultureInfo.InvariantCulture);
        MagnetsCount = Math.Min(1, steps);
        ShowCount();
        slider.OnChange.Set(OnSliderValueChanged);
    }

    private void ShowCount()
    {
        magnetView.MagnetCountLabel.Text = MagnetsCount.ToString(CultureInfo.InvariantCulture);
        magnetView.MagnetCostLabel.Text = (MagnetsCount * StoreHelper.MagnetCost).ToString(CultureInfo.InvariantCulture);
    }
}
