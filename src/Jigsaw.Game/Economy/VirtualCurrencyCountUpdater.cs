using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Economy;

/// <summary>A plain coin-balance label: shown when it starts, written again whenever the balance differs.</summary>
public sealed class VirtualCurrencyCountUpdater : Component
{
    /// <summary>The label written; when the template names none, the first label among the children.</summary>
    public UILabel? _label;
    private int _shown = int.MinValue;

    protected override void Start()
    {
        _label ??= GameObject.GetComponentInChildren<UILabel>(includeInactive: true);
        Show(StoreHelper.GetCurrencyCoinsCount());
    }

    protected override void LateUpdate()
    {
        int balance = StoreHelper.GetCurrencyCoinsCount();
        if (balance != _shown)
            Show(balance);
    }

    private void Show(int balance)
    {
        _shown = balance;
        if (_label != null)
            _label.Text = balance.ToString(CultureInfo.InvariantCulture);
    }
}
