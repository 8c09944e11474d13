using System.Numerics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Scrolling;

/// <summary>
/// Pulls a panel's object to a local position, quickly at first and slowing as it nears (unscaled time). On a
/// scroll view's object it moves the content through the view, so the window stays put and the scroll bars
/// follow. It disables itself on arrival and then runs <see cref="OnFinished"/>.
/// </summary>
public sealed class SpringPanel : Component
{
    /// <summary>Closer than this (local units) counts as there.</summary>
    private const float ArrivalDistance = 0.5f;

    public Vector3 Target { get; set; }

    public float Strength { get; set; } = 10f;

    public CallbackList OnFinished { get; } = new();

    /// <summary>Starts (or redirects) the spring of <paramref name="panelObject"/>; earlier finished-callbacks are dropped.</summary>
    public static SpringPanel Begin(GameObject panelObject, Vector3 target, float strength)
    {
        var spring = panelObject.GetComponent<SpringPanel>() ?? panelObject.AddComponent<SpringPanel>();
        spring.Target = target;
        spring.Strength = strength;
        spring.OnFinished.Clear();
        spring.Enabled = true;
        panelObject.GetComponent<UIScrollView>()?.MarkMoving();
        return spring;
    }

    protected internal override void Update() => Advance(Context.Time.UnscaledDeltaTime);

    private void Advance(float dt)
    {
        var before = Transform.LocalPosition;
        var after = Vector3.Lerp(before, Target, ScrollMath.SpringStep(Strength, dt));
        bool arrived = (Target - after).LengthSquared() < ArrivalDistance * ArrivalDistance;
        if (arrived)
            after = Target;
        var move = after - before;
        if (GameObject.GetComponent<UIScrollView>() is { } view)
        {
            var scale = Transform.LocalScale;
            view.MoveRelative(new Vector2(scale.X == 0f ? 0f : move.X / scale.X, scale.Y == 0f ? 0f : move.Y / scale.Y));
        }
        else
        {
            Transform.LocalPosition = after;
        }
        if (!arrived)
            return;
        Enabled = false;
        OnFinished.Invoke();
    }
}
