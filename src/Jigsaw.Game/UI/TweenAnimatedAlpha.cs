using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI.Effects;
using Jigsaw.Engine.UI.Tweens;

namespace Jigsaw.Game.UI;

/// <summary>Tweens the alpha of the <see cref="UIAnimatedAlpha"/> on its object (one is added when missing).</summary>
public sealed class TweenAnimatedAlpha : UITweener
{
    public float from = 1f;
    public float to = 1f;

    private bool mCached;
    private UIAnimatedAlpha? animAlpha;

    public float alpha
    {
        get
        {
            Cache();
            return animAlpha!.Alpha;
        }
        set
        {
            Cache();
            animAlpha!.Alpha = value;
            animAlpha.Apply();
        }
    }

    public float value
    {
        get => alpha;
        set => alpha = value;
    }

    /// <summary>Fades the object's animated alpha from its current value to <paramref name="alpha"/>; a duration
    /// of 0 or less sets it at once and leaves the tween disabled.</summary>
    public static TweenAnimatedAlpha Begin(GameObject obj, float duration, float alpha) =>
        Begin<TweenAnimatedAlpha>(obj, duration, 0f, tween =>
        {
            tween.from = tween.alpha;
            tween.to = alpha;
        });

    public override void SetStartToCurrentValue() => from = alpha;

    public override void SetEndToCurrentValue() => to = alpha;

    protected override void OnUpdate(float factor, bool isFinished) => alpha = from + (to - from) * Math.Clamp(factor, 0f, 1f);

    private void Cache()
    {
        if (mCached && animAlpha)
            return;
        mCached = true;
        animAlpha = GetComponent<UIAnimatedAlpha>() ?? GameObject.AddComponent<UIAnimatedAlpha>();
    }
}
