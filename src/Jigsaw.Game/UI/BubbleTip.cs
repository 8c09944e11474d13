using System.Collections;
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.UI;

/// <summary>
/// The floating tip of the game screen: it grows from half to full size and fades in from 0.3 while it rises 300
/// units in 0.5 s, rises 250 more in 2 s, fades back to 0.3 in 0.5 s and is hidden; a new tip restarts the show.
/// Each show runs only its own finished-callback: a show interrupted by the next tip drops its callback, so a
/// tip shown without a callback never runs the callback of a tip it cut short.
/// </summary>
public sealed class BubbleTip : Component
{
    public const float TWEEN_DURATION_ORIGIN = 0.5f;
    public const float TWEEN_DURATION_MIDDLE = 2f;
    public const float TWEEN_DURATION_END = 0.5f;
    public const float ALPHA_TO_VALUE = 1f;
    public const float ALPHA_FROM_VALUE = 0.3f;

    public static readonly Vector3 StartScale = new(0.5f, 0.5f, 0.5f);
    public static readonly Vector3 FinishScale = Vector3.One;

    public UILabel labelMessage = null!;
    public TweenAlpha tweenAlpha = null!;
    public TweenPosition tweenPosition = null!;
    public TweenScale tweenScale = null!;

    public Vector3 OriginAnimationPos = new(0f, 400f, 0f);
    public Vector3 MiddleAnimationPos = new(0f, 700f, 0f);
    public Vector3 EndAnimationPos = new(0f, 950f, 0f);

    private bool isShowing;
    private Action? onFinishAnimation;
    private Routine? showBubble;

    public bool IsShowing => isShowing;

    public void ShowBubbleTip(string text, Action? callback) => Show(text, callback, withCallback: true);

    /// <summary>Shows a tip; the callback stays as it was (none, since a finished or interrupted show drops it).</summary>
    public void ShowBubbleTip(string text) => Show(text, null, withCallback: false);

    protected override void Awake()
    {
        if (ScreenSizeHelper.isSmartphone)
        {
            OriginAnimationPos = new Vector3(0f, 350f, 0f);
            MiddleAnimationPos = new Vector3(0f, 400f, 0f);
            EndAnimationPos = new Vector3(0f, 500f, 0f);
        }
    }

    protected override void OnDestroy() => onFinishAnimation = null;

    private void Show(string text, Action? callback, bool withCallback)
    {
        if (!Constants.IS_SHOW_GAME_TIPS)
            return;
        labelMessage.Text = text ?? "";
        if (isShowing && showBubble != null && GameObject.ActiveInHierarchy)
        {
            StopCoroutine(showBubble);
            onFinishAnimation = null;
        }
        if (withCallback)
            onFinishAnimation = callback;
        GameObject.SetActive(true);
        if (withCallback)
            OriginState();
        showBubble = StartCoroutine(ShowRoutine());
    }

    private void OriginState()
    {
        tweenAlpha.Enabled = tweenPosition.Enabled = tweenScale.Enabled = false;
        tweenAlpha.From = ALPHA_FROM_VALUE;
        tweenAlpha.To = ALPHA_TO_VALUE;
        tweenPosition.From = OriginAnimationPos;
        tweenPosition.To = MiddleAnimationPos;
        tweenScale.From = StartScale;
        tweenScale.To = FinishScale;
        foreach (UITweener tween in new UITweener[] { tweenAlpha, tweenPosition, tweenScale })
        {
            tween.Factor = 0f;
            tween.Duration = TWEEN_DURATION_ORIGIN;
            tween.Sample(0f, false);
        }
    }

    private IEnumerator ShowRoutine()
    {
        isShowing = true;
        OriginState();
        tweenAlpha.Enabled = tweenPosition.Enabled = tweenScale.Enabled = true;
        yield return new WaitForSeconds(TWEEN_DURATION_ORIGIN);

        tweenPosition.From = tweenPosition.To;
        tweenPosition.To = EndAnimationPos;
        tweenPosition.Factor = 0f;
        tweenPosition.Duration = TWEEN_DURATION_MIDDLE;
        tweenPosition.Enabled = true;
        yield return new WaitForSeconds(TWEEN_DURATION_MIDDLE);

        tweenAlpha.Enabled = tweenPosition.Enabled = tweenScale.Enabled = false;
        tweenAlpha.From = ALPHA_TO_VALUE;
        tweenAlpha.To = ALPHA_FROM_VALUE;
        tweenAlpha.Factor = 0f;
        tweenAlpha.Duration = TWEEN_DURATION_END;
        tweenAlpha.Enabled = true;
        yield return new WaitForSeconds(TWEEN_DURATION_END);

        OriginState();
        isShowing = false;
        var finished = onFinishAnimation;
        onFinishAnimation = null;
        finished?.Invoke();
        GameObject.SetActive(false);
    }
}
