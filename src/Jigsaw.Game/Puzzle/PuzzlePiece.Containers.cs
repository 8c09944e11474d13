using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>Container moves and the board cell. Only a move with <c>isChangeParent</c> reparents the object
/// (keeping its world position); without it the move changes the piece's state alone, for the drag, whose
/// toolkit has already placed the object.</summary>
public sealed partial class PuzzlePiece
{
    public const int ContainerField = 0;
    public const int ContainerScroller = 1;
    public const int ContainerFilter = 2;
    public const int ContainerOverlay = 3;

    private readonly List<Renderer> _renderers = new();

    /// <summary>0 board, 1 tray, 2 filter, 3 overlay; any other code does nothing.</summary>
    public void putToContainer(int container, bool isChangeParent)
    {
        switch (container)
        {
            case ContainerField: putToField(isChangeParent); break;
            case ContainerScroller: putToScroller(isChangeParent); break;
            case ContainerFilter: putToFilter(isChangeParent); break;
            case ContainerOverlay: putToOverlay(isChangeParent); break;
        }
    }

    public void putToField(bool isChangeParent) => PutOnBoardOrOverlay(puzzle.containerField, ContainerField, isChangeParent);

    public void putToOverlay(bool isChangeParent) => PutOnBoardOrOverlay(puzzle.containerOverlay, ContainerOverlay, isChangeParent);

    private void PutOnBoardOrOverlay(Transform? parent, int container, bool isChangeParent)
    {
        if (isChangeParent)
            changeParent(parent);
        setFitModeToField();
        onField = true;
        isFiltered = false;
        enableDrag();
        OnContainerChanged(container);
        _sprite.UpdateSpriteAnchors();
    }

    /// <summary>The tray grid places the piece, so the safe cell is recorded but not applied.</summary>
    public void putToScroller(bool isChangeParent)
    {
        if (isChangeParent)
            changeParent(puzzle.containerScroller);
        setFitModeToScroller();
        _coordinates = safePosition;
        onField = false;
        isFiltered = false;
        enableDrag();
        OnContainerChanged(ContainerScroller);
        _sprite.UpdateSpriteAnchors();
    }

    public void putToFilter(bool isChangeParent)
    {
        if (isChangeParent)
            changeParent(puzzle.containerFilter);
        setCoordinates(safePosition);
        onField = false;
        isFiltered = true;
        disableDrag();
        OnContainerChanged(ContainerFilter);
    }

    /// <summary>Which container the piece's object lies under now, by its parent (-1 for none of the four).</summary>
    public int CurrentContainer
    {
        get
        {
            var parent = _go.Transform.Parent;
            if (parent == null)
                return -1;
            if (parent == puzzle.containerField)
                return ContainerField;
            if (parent == puzzle.containerScroller)
                return ContainerScroller;
            if (parent == puzzle.containerFilter)
                return ContainerFilter;
            return parent == puzzle.containerOverlay ? ContainerOverlay : -1;
        }
    }

    private void changeParent(Transform? parent)
    {
        if (parent == null)
            return;
        _go.Transform.SetParent(parent, keepWorldPosition: true);
        ApplyContainerLook();
    }

    /// <summary>The piece draws for the camera of its container (by the container's layer) and, in the tray, only
    /// inside the tray's visible area.</summary>
    internal void ApplyContainerLook()
    {
        var parent = _go.Transform.Parent;
        if (parent == null)
            return;
        int layer = parent.GameObject.Layer;
        RectF? clip = parent == puzzle.containerScroller ? puzzle.TrayClipRect : null;
        _renderers.Clear();
        _go.GetComponentsInChildren(_renderers, includeInactive: true);
        SetLayer(_go.Transform, layer);
        foreach (var renderer in _renderers)
            renderer.ClipRect = clip;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children)
            SetLayer(child, layer);
    }

    /// <summary>Sets the cell to the home cell of the cell index <paramref name="point"/>, at once.</summary>
    public void setCoordinates(int point) => setCoordinates(PuzzleGrid.indexToCoordinates(point));

    public void setCoordinates(int x, int y) => setCoordinates(new Vector2(x, y));

    public void setCoordinates(Vector2 cell)
    {
        _coordinates = cell;
        applyCoordinateChange();
    }

    /// <summary>Puts the piece at the world position of its cell, z 0.</summary>
    public void applyCoordinateChange()
    {
        var p = PuzzleGrid.coordinatesToPosition(_coordinates);
        _go.Transform.Position = new Vector3(p, 0f);
    }

    /// <summary>Records the cell without moving the piece (a snap sets it as its tween starts).</summary>
    public void SetCoordinatesOnly(Vector2 cell) => _coordinates = cell;

    protected override void OnSizeChanged() => _sprite?.UpdateSpriteAnchors();
}
