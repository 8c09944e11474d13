using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The game screen's magnet button: its label follows the magnet balance frame by frame; a press uses a magnet
/// when one is shown, and otherwise offers magnets for coins (or says that the coins do not pay for one).
/// </summary>
public sealed class MagnetButtonBehavior : Component
{
    public const string MagnetTipKey = "Magnet_Tip";

    public UILabel? magnetCountLabel;
    public UIButton? button;
    public int magnetsCount = -1;

    protected override void Start() => button?.OnClick.Set(OnMagnetBtnClick);

    protected override void LateUpdate()
    {
        int balance = StoreHelper.CurrencyMagnetCount;
        if (balance == magnetsCount)
            return;
        magnetsCount = balance;
        if (magnetCountLabel != null)
            magnetCountLabel.Text = balance.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>How many magnets the coins pay for; 0 when the price is 0.</summary>
    public static int AffordableCount()
    {
        int price = StoreHelper.MagnetCost;
        return price <= 0 ? 0 : StoreHelper.GetCurrencyCoinsCount() / price;
    }

    public void OnMagnetBtnClick()
    {
        if (magnetsCount <= 0)
        {
            if (AffordableCount() <= 0)
                ShowStoreOkPopUp();
            else
                NavigationController.PushViewControllerPopUp(new MagnetViewController());
            return;
        }
        AssemblePageUIManager.instance?.Tip?.ShowBubbleTip(UITexts.Text(MagnetTipKey));
        if (PuzzleController.Instance is not { } puzzle || !puzzle.UseMagnet())
            return;
        try
        {
            ItemInventory.Instance.TakeItem(QuarlexStore.MagnetItemId, 1);
        }
        catch (Exception e) when (e is InsufficientFundsException or ItemNotFoundException)
        {
            GameRuntime.Log.Error("The used magnet could not be taken: " + e.Message);
        }
    }

    public static void ShowStoreOkPopUp() => StoreHelper.ShowOutOfCoinsPopUp();
}
