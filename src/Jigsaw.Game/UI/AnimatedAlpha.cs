using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>An alpha that an animation (a tween) drives, handed every frame to the widget on the same object, or
/// else to its panel.</summary>
public sealed class AnimatedAlpha : Component
{
    public float alpha = 1f;

    /// <summary>Sets the alpha now, as well as on the coming frames.</summary>
    public void Apply()
    {
        if (GetComponent<UIWidget>() is { } widget)
            widget.Alpha = alpha;
        else if (GetComponent<UIPanel>() is { } panel)
            panel.Alpha = alpha;
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();
}
