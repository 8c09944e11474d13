using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Events;

/// <summary>The header over a rank group of the record table: its name and what its players win.</summary>
public sealed class SpecialEventHeaderRow : Component
{
    public UILabel labelNameGroup = null!;
    public UILabel labelCountMoney = null!;
    public UILabel labelCountMagnet = null!;

    public void Init(string nameGroup, int countMoney, int countMagnet)
    {
        labelNameGroup.Text = nameGroup;
        labelCountMoney.Text = countMoney.ToString(CultureInfo.InvariantCulture);
        labelCountMagnet.Text = "+" + countMagnet.ToString(CultureInfo.InvariantCulture);
    }
}
