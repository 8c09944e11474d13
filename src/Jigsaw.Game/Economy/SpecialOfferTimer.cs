using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Events;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Economy;

/// <summary>The countdown of the active offer on the screens: its name and the time left; when the offer ends
/// it hides and the active offer is chosen again.</summary>
public sealed class SpecialOfferTimer : Component
{
    public UILabel labelSpecialOffer = null!;
    public UILabel labelTimer = null!;
    public DateTime end;
    private bool _active;

    public void Activate(DateTime endTime)
    {
        end = endTime;
        _active = true;
        GameObject.SetActive(true);
        string key = ManagerSpecialOffer.Instance.ActiveOffer?.TranslatedName ?? "";
        labelSpecialOffer.Text = UITexts.Text(key.Length > 0 ? key : "labelSpecialOffer");
    }

    protected override void LateUpdate()
    {
        if (!_active)
            return;
        var now = Context.Clock.Now;
        labelTimer.Text = SpecialEventHelper.formatTimer(end - now);
        var offer = ManagerSpecialOffer.Instance.ActiveOffer;
        offer?.UpdateTimeActive(now);
        if (offer is { isActive: true })
            return;
        _active = false;
        GameObject.SetActive(false);
        ManagerSpecialOffer.Instance.SelectActiveSpecialOffer();
    }
}
