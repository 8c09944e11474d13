using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Online;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>
/// The news / cross-promotion button of a screen: one button holding the news panel (with its badge) and the
/// cross-promotion panel, driven by a <see cref="CrossPromoChanger"/>, which decides when it starts which panel
/// shows. A screen places it where its layout wants it and sets the two flags.
/// </summary>
public static class CrossPromoButtonTemplate
{
    public const int Width = 220;
    public const int Height = 64;

    public static CrossPromoChanger Build(Transform parent, float x, float y, int depth, bool newsWanted, bool crossPromoEnabled)
    {
        var background = Kit.Sprite(parent, "CrossPromoButton", UISkin.Button, Width, Height, UISkin.Blue, depth, x, y);
        background.AddCollider();
        var obj = background.GameObject;
        var button = obj.AddComponent<UIButton>();
        button.AddLook(new TintLook(background) { Hover = UISkin.Blue with { A = 0.9f }, Pressed = UISkin.Blue with { A = 0.75f }, Duration = 0.12f });

        var news = Kit.Child(obj.Transform, "ReadNewsPanel");
        Kit.Label(news.Transform, "Label", UI.UITexts.Text("CrossPromoNews"), 24, Color.White, Width - 40, Height - 12, depth + 1);
        var badge = Kit.Sprite(news.Transform, "FBSpriteAnimation", UISkin.Circle, 22, 22, UISkin.Coral, depth + 2, Width / 2f - 8f, Height / 2f - 8f);

        var promo = Kit.Child(obj.Transform, "CrossPromoPanel");
        Kit.Label(promo.Transform, "Label", UI.UITexts.Text("CrossPromoButton"), 24, Color.White, Width - 24, Height - 12, depth + 1);
        promo.SetActive(false);

        var changer = obj.AddComponent<CrossPromoChanger>();
        changer.ReadNewsPanel = news;
        changer.CrossPromoPanel = promo;
        changer.FBSpriteAnimation = badge.GameObject;
        changer.doWeNeedFB = newsWanted;
        changer.isCrossPromoEnabled = crossPromoEnabled;
        return changer;
    }
}
