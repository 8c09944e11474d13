using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Game.UI;

/// <summary>
/// Two arrow buttons that move a centred list one item left or right. The items are the child list of
/// <see cref="tableElementHolder"/>, else of <see cref="gridElementHolder"/>, else the children of
/// <see cref="scrollElementHolder"/>. A two-row list (<see cref="isTwoRow"/>) holds its second half in the second
/// row; both rows map to the same columns. A template sets the references while the object is inactive: they
/// are checked when it wakes and when it is enabled.
/// </summary>
public sealed class CenterOnChildScroller : Component
{
    public bool isTwoRow { get; set; }

    public GameObject? btnScrollLeft { get; set; }

    public GameObject? btnScrollRight { get; set; }

    public UICenterOnChild? centerOnChild { get; set; }

    public UITable? tableElementHolder { get; set; }

    public UIGrid? gridElementHolder { get; set; }

    public GameObject? scrollElementHolder { get; set; }

    public int ChildCount => Items().Count;

    /// <summary>The position in the item list of the centred object; −1 when nothing is centred or it is not in the list.</summary>
    public int CurrentCenteredIndex
    {
        get
        {
            if (centerOnChild?.CenteredObject is not { } centred || !centred)
                return -1;
            if (tableElementHolder == null && gridElementHolder == null)
                return centred.Transform.SiblingIndex;
            return Items().IndexOf(centred.Transform);
        }
    }

    public Transform GetChild(int index) => Items()[index];

    /// <summary>The first index of the second row of a two-row list: half the items, rounded to the nearest
    /// integer (halves to even).</summary>
    public static int SecondRowStart(int count) => (int)Math.Round(count * 0.5, MidpointRounding.ToEven);

    /// <summary>The column of the item at a centred index (−1 stays −1).</summary>
    public static int ColumnOf(int centredIndex, int count, bool twoRow)
    {
        int h = SecondRowStart(count);
        return twoRow && centredIndex >= h ? centredIndex - h : centredIndex;
    }

    /// <summary>The last column. Of two rows the longer one counts: with 3, 7, 11… items the first row is one
    /// longer than the second, and its last item must be reachable too.</summary>
    public static int LastColumn(int count, bool twoRow)
    {
        if (!twoRow)
            return count - 1;
        int h = SecondRowStart(count);
        return Math.Max(h, count - h) - 1;
    }

    /// <summary>The item index to centre for a column: in the first row while it reaches that far, else in the second.</summary>
    public static int IndexOfColumn(int column, int count, bool twoRow) =>
        twoRow && column >= SecondRowStart(count) ? SecondRowStart(count) + column : column;

    /// <summary>Centres the previous item.</summary>
    public void OnScrollLeftClick() => Step(-1);

    /// <summary>Centres the next item.</summary>
    public void OnScrollRightClick() => Step(+1);

    protected override void Awake()
    {
        if (centerOnChild == null)
            Context.Log.Error("centerOnChild == null");
        else
            scrollElementHolder = centerOnChild.GameObject;
    }

    protected override void OnEnable()
    {
        if (scrollElementHolder == null || centerOnChild == null || btnScrollRight == null || btnScrollLeft == null)
        {
            Context.Log.Error("Error scrollElementHolder != null && centerOnChild != null && btnScrollRight != null && btnScrollLeft != null");
            return;
        }
        Bind(btnScrollLeft, OnScrollLeftClick, true);
        Bind(btnScrollRight, OnScrollRightClick, true);
    }

    protected override void OnDisable()
    {
        if (btnScrollLeft == null || btnScrollRight == null)
            return;
        Bind(btnScrollLeft, OnScrollLeftClick, false);
        Bind(btnScrollRight, OnScrollRightClick, false);
    }

    private void Step(int direction)
    {
        if (centerOnChild?.CenteredObject is not { } centred || !centred)
            return;
        int count = ChildCount;
        int column = ColumnOf(CurrentCenteredIndex, count, isTwoRow);
        int next = column + direction;
        if (direction > 0 ? column >= LastColumn(count, isTwoRow) : column <= 0)
            return;
        int index = IndexOfColumn(next, count, isTwoRow);
        if (index >= 0 && index < count)
            centerOnChild.CenterOn(GetChild(index));
    }

    private List<Transform> Items()
    {
        if (tableElementHolder != null && tableElementHolder)
            return tableElementHolder.GetChildList();
        if (gridElementHolder != null && gridElementHolder)
            return gridElementHolder.GetChildList();
        return scrollElementHolder is { } holder && holder ? holder.Transform.Children.ToList() : new List<Transform>();
    }

    /// <summary>Binds (or unbinds) a click on an arrow: through its button when it has one.</summary>
    private static void Bind(GameObject arrow, Action onClick, bool bind)
    {
        if (!arrow)
            return;
        if (arrow.GetComponent<UIButton>() is { } button)
        {
            if (bind)
                button.OnClick.Add(onClick);
            else
                button.OnClick.Remove(onClick);
            return;
        }
        UIEventListener.Get(arrow).OnClick = bind ? _ => onClick() : null;
    }
}
