using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Sliders;

/// <summary>Hands the presses and drags of a slider's thumb (or another part with a collider) to the slider.</summary>
public sealed class UISliderPart : Component, IPointerHandler
{
    public UISlider? Slider { get; set; }

    public static UISliderPart Attach(GameObject part, UISlider slider)
    {
        var handler = part.GetComponent<UISliderPart>() ?? part.AddComponent<UISliderPart>();
        handler.Slider = slider;
        return handler;
    }

    public void OnPointerEvent(in PointerEvent e)
    {
        if (Slider is { } slider && slider && slider.IsActiveAndEnabled)
            slider.OnPointerEvent(e);
    }
}
