using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Effects;

/// <summary>
/// An alpha that something else animates (a curve, a carousel's dimming), applied late in every frame to the
/// widget and the panel on the same object. Values outside 0 to 1 are clamped.
/// </summary>
public sealed class UIAnimatedAlpha : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    private void Apply()
    {
        if (GetComponent<UIWidget>() is { } widget)
            widget.Alpha = _alpha;
        if (GetComponent<UIPanel>() is { } panel)
            panel.Alpha = _alpha;
    }
}
