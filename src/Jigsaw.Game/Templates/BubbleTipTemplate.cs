using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>The game screen's floating tip: a slate pill with a light caption, its alpha, position and scale
/// tweens on unscaled time; hidden until a tip is shown. Part of the game screen's template.</summary>
internal static class BubbleTipTemplate
{
    public static BubbleTip Build(Transform parent)
    {
        var pill = Kit.Sprite(parent, "BubbleTip", UISkin.Button, 560, 64, UISkin.Ink with { A = 0.92f }, Kit.PopUpDepth - 10);
        var obj = pill.GameObject;
        var tip = obj.AddComponent<BubbleTip>();
        tip.labelMessage = Kit.Label(obj.Transform, "labelMessage", "", 24, UISkin.Paper, 520, 52, Kit.PopUpDepth - 9);
        tip.tweenAlpha = Tween<TweenAlpha>(obj);
        tip.tweenPosition = Tween<TweenPosition>(obj);
        tip.tweenScale = Tween<TweenScale>(obj);
        obj.SetActive(false);
        return tip;
    }

    private static T Tween<T>(GameObject obj) where T : UITweener, new()
    {
        var tween = obj.AddComponent<T>();
        tween.IgnoreTimeScale = true;
        tween.Enabled = false;
        return tween;
    }
}
