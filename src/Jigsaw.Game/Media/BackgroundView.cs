using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Media;

/// <summary>
/// The background chooser of the game menu's background panel: a scrolling column of cells, one for each
/// catalogue background whose name holds "New", made when it is shown and destroyed when it is hidden. The
/// current background's cell is framed and scrolled to.
/// </summary>
public sealed class BackgroundView : Component
{
    public const string OfferedNamePart = "New";

    public UIScrollView? scroll;
    public UIGrid? grid;
    public Transform? scrolPosition;
    public List<BackgroundElement> listBackgrounds = new();

    protected override void OnEnable() => Init();

    protected override void OnDisable()
    {
        foreach (var cell in listBackgrounds)
        {
            if (cell)
                cell.GameObject.Destroy();
        }
        listBackgrounds.Clear();
    }

    public void Init()
    {
        scroll ??= GameObject.GetComponentInChildren<UIScrollView>(includeInactive: true);
        grid ??= GameObject.GetComponentInChildren<UIGrid>(includeInactive: true);
        scrolPosition = scroll?.Transform;
        if (grid == null)
            return;
        if (grid.Transform.ChildCount == 0)
        {
            listBackgrounds = new List<BackgroundElement>();
            foreach (var background in Content.Content.Backgrounds.Values)
            {
                if (!(background.Name ?? "").Contains(OfferedNamePart, StringComparison.Ordinal))
                    continue;
                var obj = PrefabsManager.LoadPrefab(PREFABS_FEATURES.BACKGROUND_ELEMENT)?.Instantiate(grid.Transform);
                if (obj?.GetComponent<BackgroundElement>() is not { } cell)
                    continue;
                listBackgrounds.Add(cell);
                cell.InitElement(background, this);
            }
        }
        CenterSelected();
    }

    /// <summary>Frames the current background's cell and scrolls so it comes to the top of the view (the last
    /// cells stop short by whole cells, so the column never ends above the view's bottom).</summary>
    private void CenterSelected()
    {
        grid!.Reposition();
        scroll?.ResetPosition();
        var current = BackgroundManager.CurrentBackground;
        BackgroundElement? selected = null;
        foreach (var cell in listBackgrounds)
        {
            bool chosen = current != null && cell.background?.FileName == current.FileName;
            cell.SetBorderActiveState(chosen);
            if (chosen)
                selected = cell;
        }
        if (selected == null || scrolPosition == null)
            return;
        int s = selected.Transform.SiblingIndex, n = listBackgrounds.Count, k = s - n + 2;
        float y = selected.Transform.LocalPosition.Y;
        float shift = k < 0 ? -y : -(y + grid.CellHeight * k);
        scroll?.MoveRelative(new Vector2(0f, shift));
    }

    public void ApplyBackground(BackgroundElement chosen)
    {
        if (!BackgroundManager.ApplyBackground(chosen.background))
            return;
        foreach (var cell in listBackgrounds)
            cell.SetBorderActiveState(cell == chosen);
    }

    public void onBtnCloseClick() => GameObject.Destroy();
}
