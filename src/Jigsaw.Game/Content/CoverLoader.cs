using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Content;

/// <summary>
/// The visibility flag of a cover widget, for the owners of texture requests that the loading views ask
/// whether they are on screen. The widget's visibility check (every 0.2 seconds) reports through
/// <see cref="UpdateVisibility"/>.
/// </summary>
public class CoverLoader : Component
{
    public bool isVisible;

    /// <summary>Stores whether the widget was visible at the last check.</summary>
    public virtual void UpdateVisibility(bool visible) => isVisible = visible;

    public bool Visible() => isVisible;
}
