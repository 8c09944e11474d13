/*
 * Pushes the cross-promotion pop-up over a plain screen in the headless menu, clicks its get
 * button, and then closes it by one of three inputs.
 */
using Jigsaw.Game.Online;
using Jigsaw.Game.Tests.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.Online;

public sealed class CrossPromoPopUpTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("close")]
    [InlineData("overlay")]
    [InlineData("back")]
    public void The_get_button_runs_its_action_and_leaves_the_pop_up_open_while_close_overlay_and_back_pop_it(string input)
    {
        var below = _ui.PushScreen("A");
        int gets = 0;
        var popUp = new CrossPromoPopUpController(() => gets++);
        NavigationController.PushViewControllerPopUp(popUp);
        _ui.Host.Step(2);
        Assert.Equal("Vorrel Jigsaw Blue", popUp.popUpView.ApplicationName.Text);
        Assert.False(popUp.popUpView.IOSDescription.ActiveSelf);

        // Getting must leave the pop-up on top, or the input under test below would have nothing
        // to pop.
        _ui.Click(popUp.popUpView.ButtonGet);
        _ui.Host.Step(2);
        Assert.Equal(1, gets);
        Assert.Same(popUp, NavigationController.TopViewController());

        if (input == "back")
            _ui.Host.PressKey(Jigsaw.Engine.Hosting.Key.Escape);
        else
            _ui.Click(input == "close" ? popUp.popUpView.ButtonClose : popUp.popUpView.ButtonOverlay);
        _ui.Host.Step(2);

        // The screen pushed first is on top again, and a count still at 1 shows that closing does
        // not run the get action.
        Assert.Same(below, NavigationController.TopViewController());
        Assert.Equal(1, gets);
    }
}
