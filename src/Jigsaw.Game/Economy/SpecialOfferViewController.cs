using Jigsaw.Game.UI;

namespace Jigsaw.Game.Economy;

/// <summary>The special-offer pop-up. Minimal until its own screen is built: a notice that closes on OK, so the screen that opens it
/// stays correct.</summary>
public sealed class SpecialOfferViewController : PopUpOKViewViewController
{
    public SpecialOfferViewController()
        : base("Special offer", "This part of the game comes with a later update.", null)
    {
    }

    public override void ShowView()
    {
        base.ShowView();
        // Nothing of this screen waits for pictures: the loading view must not stay up over it.
        UIManager.HideLoadingView();
    }
}
