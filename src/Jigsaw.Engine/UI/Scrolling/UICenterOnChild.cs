using System.Numerics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Scrolling;

/// <summary>
/// Put on the object that holds a scroll list's items (a grid or table below the scroll view): whenever a drag of
/// the list ends, the list springs so that the item nearest to the window's centre (allowing for where the
/// glide would have carried it) sits in the centre. <see cref="CenteredObject"/> is that item,
/// <see cref="OnCenter"/> runs when one is chosen and <see cref="OnFinished"/> when the spring has arrived.
/// </summary>
public sealed class UICenterOnChild : Component
{
    private UIScrollView? _scrollView;

    public float SpringStrength { get; set; } = 8f;

    /// <summary>The item last centred on; null until one is.</summary>
    public GameObject? CenteredObject { get; private set; }

    public Action<GameObject>? OnCenter { get; set; }

    public CallbackList OnFinished { get; } = new();

    public UIScrollView? ScrollView => _scrollView is { } v && v ? v : null;

    /// <summary>Centres on the item nearest to the window's centre.</summary>
    public void Recenter()
    {
        if (FindScrollView() is not { } view)
            return;
        var pick = view.ViewRect.Center - view.GlideDistance;
        Transform? nearest = null;
        float best = float.MaxValue;
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveInHierarchy)
                continue;
            var p = PanelPoint(view, child);
            float d = Vector2.DistanceSquared(new Vector2(view.CanMoveHorizontally ? p.X : pick.X, view.CanMoveVertically ? p.Y : pick.Y), pick);
            if (d < best)
            {
                best = d;
                nearest = child;
            }
        }
        if (nearest != null)
            CenterOn(nearest);
    }

    /// <summary>Springs the list so that <paramref name="target"/> sits in the window's centre.</summary>
    public void CenterOn(Transform target)
    {
        if (FindScrollView() is not { } view || !target.GameObject)
            return;
        var offset = PanelPoint(view, target) - view.ViewRect.Center;
        if (!view.CanMoveHorizontally)
            offset.X = 0f;
        if (!view.CanMoveVertically)
            offset.Y = 0f;
        view.CurrentMomentum = Vector2.Zero;
        var scale = view.Transform.LocalScale;
        var goal = view.Transform.LocalPosition - new Vector3(offset.X * scale.X, offset.Y * scale.Y, 0f);
        var spring = SpringPanel.Begin(view.GameObject, goal, SpringStrength);
        spring.OnFinished.Add(OnFinished.Invoke);
        CenteredObject = target.GameObject;
        OnCenter?.Invoke(target.GameObject);
    }

    protected internal override void OnEnable()
    {
        if (FindScrollView() is { } view)
        {
            view.OnDragFinished.Add(Recenter);
            Recenter();
        }
    }

    protected internal override void OnDisable() => ScrollView?.OnDragFinished.Remove(Recenter);

    private UIScrollView? FindScrollView()
    {
        if (ScrollView is { } known)
            return known;
        return _scrollView = GameObject.GetComponentInParent<UIScrollView>();
    }

    private static Vector2 PanelPoint(UIScrollView view, Transform child)
    {
        var p = view.Transform.InverseTransformPoint(child.Position);
        return new Vector2(p.X, p.Y);
    }
}
