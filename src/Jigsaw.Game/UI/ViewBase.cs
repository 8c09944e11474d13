using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.UI;

/// <summary>
/// The component on a screen's root object. It holds the references to the screen's widgets (set by the screen's
/// template) and runs <see cref="OnUpdate"/> every frame while its object is active, so a controller's per-frame
/// step runs only while its screen shows: controllers add their step in <c>PrepareViewBeforeShow</c> and remove it
/// in <c>PrepareViewBeforeHide</c>. When the object is destroyed every routine on the view stops and
/// <see cref="OnUpdate"/> is cleared, so a step never outlives its screen.
/// </summary>
public class ViewBase : Component
{
    public Action? OnUpdate;

    protected override void OnDestroy()
    {
        StopAllCoroutines();
        OnUpdate = null;
    }

    /// <summary>A view that overrides this calls the base to keep its controllers' steps running.</summary>
    protected override void Update() => OnUpdate?.Invoke();
}
