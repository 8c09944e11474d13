/*
 * Checks the OK and yes/no pop-ups and the ready-made notices built from them, in a game run up to
 * its menu. A pop-up is pushed on the static navigation, answered by a click, the Escape key or a
 * direct invoke, and judged by the callbacks that ran and by what is on top afterwards. The OK
 * pop-up may close itself, depending on its constructor and callback, whereas the yes/no pop-up
 * leaves closing to its callbacks. Frames are stepped after an answer, because a removed view is
 * destroyed at the end of a frame.
 */
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Catalogue = Jigsaw.Game.Content.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

public sealed class PopUpTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Names other than the three listed mean the overlay, so a misspelt input in a data row would
    /// press that.
    /// </summary>
    private static UIButton Input(PopUpOKView view, string input) => input switch
    {
        "ok" => view.btnOk,
        "done" => view.btnDone,
        "close" => view.btnClose,
        _ => view.btnOverlay,
    };

    private void Give(PopUpOKView view, string input)
    {
        if (input == "back")
            _ui.Host.PressKey(Key.Escape);
        else if (input == "done")
            view.btnDone.OnClick.Invoke(); // the other platform's button is hidden; it shares OK's binding
        else
            _ui.Click(Input(view, input));
        // Lets the removal finish, so that the caller can test whether the view is destroyed.
        _ui.Host.Step(2);
    }

    /// <summary>Which constructor, whether an OK callback is given, the may-close flag, the input; then how
    /// often the callback ran and whether the pop-up was removed.</summary>
    [Theory]
    [InlineData("short", false, true, "ok", 0, true)]
    [InlineData("short", false, true, "done", 0, true)]
    [InlineData("short", false, true, "close", 0, true)]
    [InlineData("short", false, true, "overlay", 0, true)]
    [InlineData("short", false, true, "back", 0, true)]
    [InlineData("short", true, true, "ok", 1, false)]
    [InlineData("short", true, true, "back", 1, false)]
    [InlineData("short", true, true, "close", 1, false)]
    [InlineData("short", true, true, "overlay", 1, false)]
    [InlineData("long", true, true, "ok", 1, false)]
    [InlineData("long", true, true, "back", 1, false)]
    [InlineData("long", true, true, "close", 0, true)]
    [InlineData("long", true, true, "overlay", 0, true)]
    [InlineData("long", true, false, "close", 0, false)]
    [InlineData("long", true, false, "overlay", 0, false)]
    [InlineData("long", true, false, "ok", 1, false)]
    [InlineData("long", false, false, "ok", 0, false)]
    public void The_OK_pop_up_answers_each_input_by_its_rule(string constructor, bool withCallback, bool mayClose, string input, int callbackRuns, bool removed)
    {
        var below = _ui.PushScreen("A");
        int runs = 0;
        Action? callback = withCallback ? () => runs++ : null;
        // With the short form a callback replaces closing for every input, and without one every
        // input closes. The long form sends OK and back to the callback, while close and overlay
        // remove the pop-up if mayClose is true and do nothing otherwise.
        var popUp = constructor == "short"
            ? new PopUpOKViewViewController("Title", "Message", callback)
            : new PopUpOKViewViewController("Title", "Message", callback, "Got it", mayClose);
        NavigationController.PushViewControllerPopUp(popUp);
        _ui.Host.Step();
        // Covering A has already written its beforeHide, which must not count as a reaction to the
        // input.
        _ui.Journal.Clear();

        Give(popUp.popUpView, input);

        Assert.Equal(callbackRuns, runs);
        Assert.Equal(removed ? below : popUp, NavigationController.TopViewController());
        // Uncovered, the screen below binds its buttons again; still covered, it saw nothing.
        Assert.Equal(removed ? new[] { "A.beforeShow", "A.show" } : Array.Empty<string>(), _ui.Journal);
        // A destroyed view converts to false although the reference is still held.
        if (removed)
            Assert.False(popUp.popUpView);
    }

    [Theory]
    [InlineData(null, "OK")]
    [InlineData("", "OK")]
    [InlineData("Continue", "Continue")]
    public void The_OK_caption_falls_back_to_the_OK_text(string? caption, string shown)
    {
        var popUp = new PopUpOKViewViewController("T", "M", null, caption, true);
        // The view can be read without pushing the pop-up.
        Assert.Equal(shown, popUp.popUpView.btnOkLabel.Text);
        // Despite its name this changes the label of the OK button.
        popUp.UpdateDoneBtnText("Later");
        Assert.Equal("Later", popUp.popUpView.btnOkLabel.Text);
    }

    /// <summary>The callbacks given (y, n, e), the input, and which callbacks ran.</summary>
    [Theory]
    [InlineData("yn", "yes", "y")]
    [InlineData("yn", "no", "n")]
    [InlineData("yn", "close", "n")]
    [InlineData("yn", "overlay", "n")]
    [InlineData("yn", "back", "n")]
    [InlineData("yne", "close", "e")]
    [InlineData("yne", "overlay", "e")]
    [InlineData("yne", "back", "e")]
    [InlineData("yne", "no", "n")]
    [InlineData("", "back", "")]
    [InlineData("y", "close", "")]
    public void The_yes_no_pop_up_hands_every_answer_to_its_callbacks(string given, string input, string ran)
    {
        // Close, overlay and back go to onExitClick if it is set and otherwise to onNoClick; with
        // neither, nothing runs. The No button uses onNoClick even when an exit callback exists.
        var popUp = new PopUpYesNoViewController("Question", "Really?");
        // Each callback adds its letter, so one that ran twice would show as a doubled letter.
        string answers = "";
        if (given.Contains('y'))
            popUp.onYesClick = () => answers += "y";
        if (given.Contains('n'))
            popUp.onNoClick = () => answers += "n";
        if (given.Contains('e'))
            popUp.onExitClick = () => answers += "e";
        NavigationController.PushViewControllerPopUp(popUp);
        _ui.Host.Step();

        var view = popUp.popUpView;
        if (input == "back")
            _ui.Host.PressKey(Key.Escape);
        else
            _ui.Click(input switch { "yes" => view.btnYes, "no" => view.btnNo, "close" => view.btnClose, _ => view.overlay });
        _ui.Host.Step(2);

        Assert.Equal(ran, answers);
        Assert.Same(popUp, NavigationController.TopViewController()); // it never closes itself
        // The message is expected unless both yes and no have callbacks; an exit callback does not
        // enter into it.
        Assert.Equal(given.Contains('y') && given.Contains('n'), !_ui.Game.Log.Contains(PopUpYesNoViewController.MissingAnswerMessage));
    }

    [Fact]
    public void The_yes_no_captions_are_the_first_labels_of_the_buttons()
    {
        // The captions are set through properties after the constructor has run, and must reach
        // labels that are found by searching the buttons' children.
        var popUp = new PopUpYesNoViewController("Q", "M") { YesButtonText = "Keep", NoButtonText = "Drop" };
        Assert.Equal("Keep", popUp.popUpView.btnYes.GetComponentInChildren<UILabel>()!.Text);
        Assert.Equal("Drop", popUp.popUpView.btnNo.GetComponentInChildren<UILabel>()!.Text);
        Assert.Equal("Yes", new PopUpYesNoViewController("Q", "M").popUpView.btnYes.GetComponentInChildren<UILabel>()!.Text);
    }

    [Fact]
    public void The_update_offer_shows_only_for_a_deprecated_catalogue_and_closes_on_no()
    {
        // A new catalogue has the deprecated flag unset, so the call must push nothing.
        Catalogue.Instance = new Catalogue();
        StandardPopUp.ShowGameObsoletePopUp();
        Assert.True(NavigationController.isStackEmpty());

        Catalogue.Instance = new Catalogue { AppVersionDeprecated = true };
        StandardPopUp.ShowGameObsoletePopUp();
        var popUp = Assert.IsType<PopUpYesNoViewController>(NavigationController.TopViewController());
        // One text serves as both the title and the caption of the Yes button.
        string positive = Constants.UpdatePopUpPositiveBtnText;
        Assert.Equal(positive, popUp.popUpView.labelTitleMsg.Text);
        Assert.Equal(positive, popUp.popUpView.btnYes.GetComponentInChildren<UILabel>()!.Text);

        // Escape counts as a no. The pop-up class does not close itself, so the empty stack shows
        // that the offer supplied a callback that does.
        _ui.Host.PressKey(Key.Escape);
        _ui.Host.Step(2);
        Assert.True(NavigationController.isStackEmpty());
    }

    [Fact]
    public void The_out_of_pieces_notice_names_the_mini_game_and_closes_on_OK()
    {
        Jigsaw.Game.Events.ManagerSpecialEvents.ActiveEvent = new Jigsaw.Game.Events.SpecialEventInfo { Texts = { minigameNameKey = "Treasure hunt" } };
        // The mini-game's name must replace {0} in this text; other keys get null, which must not
        // lead to a logged error.
        Constants.TextLookup = key => key == "SpecialEvent.MSG_OUT_PIECES" ? "No pieces left for {0}." : null;

        StandardPopUp.ShowPopUpAboutNotAvailabelPiecies();

        var popUp = Assert.IsType<PopUpOKViewViewController>(NavigationController.TopViewController());
        Assert.Equal("No pieces left for Treasure hunt.", popUp.popUpView.labelMsg.Text);
        _ui.Click(popUp.popUpView.btnOk);
        Assert.True(NavigationController.isStackEmpty());
        Assert.DoesNotContain(_ui.Game.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_covered_OK_pop_up_never_pops_the_screen_above_it()
    {
        var lower = new PopUpOKViewViewController("Lower", "M", null);
        NavigationController.PushViewControllerPopUp(lower);
        var upper = new PopUpOKViewViewController("Upper", "M", null);
        NavigationController.PushViewControllerPopUp(upper);

        // Without a callback this answer means close, and a pop takes whatever is on top. The
        // lower pop-up therefore has to notice that it is covered, or it would remove the upper
        // one.
        lower.HandleBackAction(); // a stale answer to the pop-up underneath

        Assert.Same(upper, NavigationController.TopViewController());
        Assert.Equal(2, NavigationController.viewControllersStack.Count);
    }

    [Fact]
    public void A_views_per_frame_step_runs_only_while_its_object_is_active()
    {
        var popUp = new PopUpOKViewViewController("T", "M", null);
        NavigationController.PushViewControllerPopUp(popUp);
        int frames = 0;
        popUp.popUpView.OnUpdate += () => frames++;

        _ui.Host.Step(3);
        Assert.Equal(3, frames);
        // The count must stand still at 3 while the view is hidden.
        _ui.PushScreen("A"); // full screen: the pop-up is hidden
        _ui.Host.Step(3);
        Assert.Equal(3, frames);

        // Both screens leave the stack here; the frame after it carries out the destruction, which
        // also clears the OnUpdate handlers.
        NavigationController.PopToRootController();
        _ui.Host.Step();
        Assert.Null(popUp.popUpView.OnUpdate); // destroyed with its object
    }
}
