using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Game.UI;

/// <summary>
/// The carousel effect on a grid inside a scroll view: every frame after <see cref="Init"/>, each item's
/// distance from the scroll centre sets its strength (1 at the centre, 0 from <see cref="maxOffset"/> on), and
/// the item grows, comes forward and brightens by it.
/// </summary>
public sealed class UICarosel : Component
{
    /// <summary>How many cells away from the centre an item still grows.</summary>
    public int childsInvolved { get; set; } = 1;

    public float maxOffset { get; set; }

    public List<CaroselItem> CaroselItemsList { get; private set; } = new();

    public bool scrollViewIsHorizontal { get; set; }

    /// <summary>The scroll view that moves the grid.</summary>
    public UIScrollView? mDrag { get; set; }

    public bool isInit { get; set; }

    /// <summary>1 − |offset| ÷ maxOffset; with no distance to work over (maxOffset 0 or less) no item grows.</summary>
    public static float StrengthFor(float offset, float maxOffset) => maxOffset > 0f ? 1f - MathF.Abs(offset) / maxOffset : 0f;

    /// <summary>Measures the grid on this object, collects the items and starts the effect.</summary>
    public void Init()
    {
        var grid = GetComponent<UIGrid>();
        if (grid == null)
        {
            Context.Log.Warning($"Carousel '{Name}' has no grid; the effect stays off");
            return;
        }
        scrollViewIsHorizontal = grid.Arrangement == GridArrangement.Horizontal;
        maxOffset = (scrollViewIsHorizontal ? grid.CellWidth : grid.CellHeight) * childsInvolved;
        UpdateItems();
        isInit = true;
    }

    /// <summary>Every item under the grid, inactive ones included.</summary>
    public void UpdateItems() => CaroselItemsList = GameObject.GetComponentsInChildren<CaroselItem>(includeInactive: true);

    public void Dispose()
    {
        isInit = false;
        CaroselItemsList.Clear();
    }

    protected override void Update()
    {
        if (isInit && mDrag != null && mDrag && mDrag.Panel != null)
            ScaleItems();
    }

    private void ScaleItems()
    {
        var p = mDrag!.Panel!.Transform.LocalPosition;
        foreach (var item in CaroselItemsList)
        {
            if (item == null || !item)
                continue;
            var local = item.Transform.LocalPosition;
            float offset = scrollViewIsHorizontal ? p.X + local.X : p.Y + local.Y;
            item.UpdateScale(StrengthFor(offset, maxOffset));
        }
    }
}
