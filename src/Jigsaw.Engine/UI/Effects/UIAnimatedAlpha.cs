using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Effects;

/// <summary>
/// An alpha that something else animates (a tween, a carousel's dimming), applied late in every frame to the
/// widget on the same object, else to the panel on it: a widget on a panel's object is already faded by that
/// panel, so setting both would square the fade. Values outside 0 to 1 are clamped.
/// </summary>
public sealed class UIAnimatedAlpha : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
    }

    /// <summary>Sets the alpha on the widget or panel now, without waiting for the end of the frame.</summary>
    public void Apply()
    {
        if (GetComponent<UIWidget>() is { } widget)
            widget.Alpha = _alpha;
        else if (GetComponent<UIPanel>() is { } panel)
            panel.Alpha = _alpha;
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();
}
