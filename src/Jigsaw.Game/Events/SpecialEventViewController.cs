using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>The special-event screen. Minimal until its own screen is built: a notice that closes on OK, so the screen that opens it
/// stays correct.</summary>
public sealed class SpecialEventViewController : PopUpOKViewViewController
{
    public SpecialEventViewController()
        : base("Special event", "This part of the game comes with a later update.", null)
    {
    }

    public override void ShowView()
    {
        base.ShowView();
        // Nothing of this screen waits for pictures: the loading view must not stay up over it.
        UIManager.HideLoadingView();
    }
}
