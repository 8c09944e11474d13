/*
 * Covers two pop-ups over a running menu. The nickname prompt is governed by static state:
 * ShowPopUp pushes it only after NeedShowPopUp was set, while the stored show count is below five
 * and no nickname has been saved. The news pop-up hands each way of closing to its callback. The
 * tests set this state, show the pop-up, act on its buttons or the back key and look at the top of
 * the navigation stack.
 */
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>The nickname prompt and the news pop-up over the menu.</summary>
public sealed class SmallPopUpTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_prompt_shows_once_per_request_and_at_most_five_times()
    {
        // Four shows already counted leave room for one more, so a single showing reaches the
        // limit.
        SettingsManager.SetInt(SettingsManager.NicknameViewCountShows, 4);
        PopUpNickNameViewController.ShowPopUp();
        // Nothing has asked for the prompt yet, so the call does nothing although the count would
        // allow it.
        Assert.Null(NavigationController.TopViewController());

        PopUpNickNameViewController.NeedShowPopUp = true;
        PopUpNickNameViewController.ShowPopUp();
        var prompt = Assert.IsType<PopUpNickNameViewController>(NavigationController.TopViewController());
        Assert.Equal(5, SettingsManager.GetInt(SettingsManager.NicknameViewCountShows));
        _ui.Host.Step();
        // Save with the input left as it opened keeps the prompt up; it takes the cancel below to
        // close it.
        _ui.Click(prompt.popUpNickNameView.btnSave);
        Assert.Same(prompt, NavigationController.TopViewController());
        _ui.Click(prompt.popUpNickNameView.btnCancel);
        Assert.Null(NavigationController.TopViewController());

        // Asked for again, but the count now stands at five, so this call shows nothing.
        PopUpNickNameViewController.NeedShowPopUp = true;
        PopUpNickNameViewController.ShowPopUp();
        Assert.Null(NavigationController.TopViewController());
    }

    [Fact]
    public void A_saved_name_is_kept_within_the_limit_and_then_suppresses_the_prompt()
    {
        PopUpNickNameViewController.NeedShowPopUp = true;
        PopUpNickNameViewController.ShowPopUp();
        var prompt = Assert.IsType<PopUpNickNameViewController>(NavigationController.TopViewController());
        _ui.Host.Step();
        prompt.popUpNickNameView.inputField.Value = new string('n', 60);
        _ui.Click(prompt.popUpNickNameView.btnSave);
        Assert.Null(NavigationController.TopViewController());
        Assert.Equal(SettingsViewController.NicknameMaxLength, Constants.USER_NICKNAME.Length);

        // Resets the count so that the limit cannot be what holds the prompt back: only the saved
        // name is left as the cause.
        SettingsManager.SetInt(SettingsManager.NicknameViewCountShows, 0);
        PopUpNickNameViewController.NeedShowPopUp = true;
        // The property does not simply return what was set: with a nickname saved it reads false
        // right after being set to true.
        Assert.False(PopUpNickNameViewController.NeedShowPopUp);
    }

    /// <summary>
    /// The button, the overlay and the back key each run the callback once and leave the pop-up on
    /// top, so closing it is up to the callback.
    /// </summary>
    [Theory]
    [InlineData("button")]
    [InlineData("overlay")]
    [InlineData("back")]
    public void The_news_with_a_callback_runs_it_in_place_of_closing(string how)
    {
        int called = 0;
        var news = new PopUpNewsViewController(() => called++);
        NavigationController.PushViewControllerPopUp(news);
        _ui.Host.Step();
        switch (how)
        {
            case "button": _ui.Click(news._popUp.btnGet); break;
            case "overlay": _ui.Click(news._popUp.btnOverlay); break;
            default:
                _ui.Host.PressKey(Engine.Hosting.Key.Escape);
                _ui.Host.Step();
                break;
        }
        Assert.Equal(1, called);
        Assert.Same(news, NavigationController.TopViewController());
    }
}
