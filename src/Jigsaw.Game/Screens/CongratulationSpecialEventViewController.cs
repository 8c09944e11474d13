using System.Globalization;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The end-of-puzzle pop-up of a special-event picture: it congratulates only (no coins, no piggy
/// bank, no completion record) and every way out goes straight to the menu.</summary>
public sealed class CongratulationSpecialEventViewController : CongratulationsViewControllerBase
{
    public const string MessageKey = "Event_Puzzle_Finished";

    private readonly CongratulationSpecialEventView _congratulationView;

    public CongratulationSpecialEventViewController()
        : base(typeof(CongratulationSpecialEventViewController))
    {
        _congratulationView = CreateView<CongratulationSpecialEventView>(PREFABS_FEATURES.CONGRATULATION_SPECIAL_EVENT_VIEW);
    }

    public CongratulationSpecialEventView View => _congratulationView;

    /// <summary>The message names the pieces of the event's difficulty, which is the difficulty being played;
    /// it needs no active event, so an event that ended meanwhile changes nothing here.</summary>
    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _congratulationView;
        string pieces = GameState._GetNumbersPiecesCount(GameState.Mode).ToString(CultureInfo.InvariantCulture);
        v.labelMsgCongratulation.Text = string.Format(CultureInfo.InvariantCulture, SafeFormat(UITexts.Text(MessageKey)), pieces);
        v.btnClose.GameObject.SetActive(true);
        v.btnDone.GameObject.SetActive(false);
        v.btnOverlay.OnClick.Set(() => OnCloseButtonClicked(this));
        v.btnClose.OnClick.Set(() => OnCloseButtonClicked(this));
        v.btnQuit.OnClick.Set(() => OnCloseButtonClicked(this));
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        _congratulationView.btnOverlay.OnClick.Clear();
        _congratulationView.btnClose.OnClick.Clear();
        _congratulationView.btnQuit.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        OnCloseButtonClicked(this);
    }

    /// <summary>A text whose braces do not form a valid format is shown as it stands.</summary>
    private static string SafeFormat(string text)
    {
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, "");
            return text;
        }
        catch (FormatException)
        {
            return text.Replace("{", "{{").Replace("}", "}}");
        }
    }
}
