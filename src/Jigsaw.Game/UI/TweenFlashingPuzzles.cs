using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;

namespace Jigsaw.Game.UI;

/// <summary>
/// The flash of a piece: the tween's shaped factor, limited to [from, to], is the brightness added to the piece's
/// sprite each time it is drawn (the sprite's additive brightness pass stands for the "_Bright" property of the
/// piece atlas's material). The pieces use from −1, to 1, 0.8 s and a curve through (0, 0), (0.4, 0.2), (0.8, 0).
/// </summary>
public sealed class TweenFlashingPuzzles : UITweener
{
    public float from;
    public float to;
    public string _nameField = "_Bright";

    private bool mCached;
    private UISprite? _sprite;
    private float _currentValue;

    /// <summary>The brightness delta; 0 while the object has no sprite to brighten.</summary>
    public float BrightDelta
    {
        get
        {
            Cache();
            return _sprite != null ? _currentValue : 0f;
        }
        set
        {
            Cache();
            if (_sprite == null)
                return;
            _currentValue = value;
            Render();
        }
    }

    public float value
    {
        get => BrightDelta;
        set => BrightDelta = value;
    }

    public override void SetStartToCurrentValue() => from = BrightDelta;

    public override void SetEndToCurrentValue() => to = BrightDelta;

    protected override void OnUpdate(float factor, bool isFinished) => BrightDelta = Math.Clamp(factor, Math.Min(from, to), Math.Max(from, to));

    protected override void LateUpdate() => Render();

    private void Render()
    {
        if (_sprite != null && _sprite)
            _sprite.Brightness = Math.Max(0f, _currentValue);
    }

    private void Cache()
    {
        if (mCached)
            return;
        mCached = true;
        _sprite = GetComponent<UISprite>();
    }
}
