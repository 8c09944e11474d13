/*
 * Runs the character pop-up in a chain: the constructor creates the view, PrepareViewBeforeShow
 * wires buttons and texts, ShowView starts the slide, and the end of the slide calls showMessage,
 * which scales the bubble up. The three buttons and the back action all end in HandleBackAction.
 * Hiding unhooks the buttons, while the slide's handler and the callback last until DisposeView.
 */
using System.Numerics;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>
/// The event's character with a message (the tutorial, the announcement): the character slides in and its
/// bubble pops up. Every button closes it, or runs the callback given in place of closing.
/// </summary>
public sealed class CharacterInfoViewController : ViewControllerBase
{
    public readonly CharacterInfoView _characterInfoView;
    private Action? _touchOverlay;
    private readonly string? _infoText;
    private readonly string _btnOkText;

    public CharacterInfoViewController(string? infoText, string btnOkText, Action? touchOvelay)
        : base(typeof(CharacterInfoViewController))
    {
        _infoText = infoText;
        _btnOkText = btnOkText;
        _touchOverlay = touchOvelay;
        _characterInfoView = CreateView<CharacterInfoView>(PREFABS_FEATURES.CHARACTER_VIEW_INFO);
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        // The callback replaces the pop, so it has to close this pop-up itself if the pop-up is to
        // go away.
        if (_touchOverlay != null)
            _touchOverlay();
        else
            NavigationController.PopViewController();
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _characterInfoView;
        v.btnClose.OnClick.Set(OnBtnCloseClick);
        v.btnOverlay.OnClick.Set(OnBtnCloseClick);
        v.btnStart.OnClick.Set(OnBtnCloseClick);
        v.tweenPosition.OnFinished.Set(showMessage);
        // Turns a backslash followed by the letter n, as written in the text, into a real line
        // break; a null text leaves the template's label as it is.
        if (_infoText != null)
            v.labelInfo.Text = _infoText.Replace("\\n", "\n", StringComparison.Ordinal);
        v.labelStart.Text = _btnOkText;
    }

    public override void ShowView()
    {
        base.ShowView();
        var tween = _characterInfoView.tweenPosition;
        var widget = tween.GetComponent<Jigsaw.Engine.UI.UIWidget>();
        // Counted from From, not from the current position, so showing again does not add up: From
        // x -400 and width 400 give x 0. Without a widget the shift is 0.
        tween.To = tween.From + Vector3.UnitX * (widget?.Width ?? 0);
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        _characterInfoView.btnClose.OnClick.Clear();
        _characterInfoView.btnOverlay.OnClick.Clear();
        _characterInfoView.btnStart.OnClick.Clear();
    }

    public override void DisposeView()
    {
        _characterInfoView.tweenPosition.OnFinished.Clear();
        _touchOverlay = null;
        base.DisposeView();
    }

    public void OnBtnCloseClick() => HandleBackAction();

    private void showMessage()
    {
        _characterInfoView.tweenScale.ResetToBeginning();
        _characterInfoView.tweenScale.PlayForward();
    }
}
