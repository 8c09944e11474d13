namespace Jigsaw.Engine.UI.Tweens;

/// <summary>A fixed easing of a tween's normalised time, applied before its curve.</summary>
public enum EaseMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    BounceIn,
    BounceOut,
}
