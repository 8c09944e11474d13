using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>The preview screen's buy button for a set priced in coins: one look when the coins cover the price,
/// another when they do not.</summary>
public sealed class BuyPackageButton : Component
{
    public string spriteCanBuy = "";
    public string spriteCanNotBuy = "";
    public UISprite? spriteButtonBuy;

    private GameObject? _cachedObject;

    public void Init()
    {
        _cachedObject = GameObject;
        spriteButtonBuy = GameObject.GetComponentInChildren<UISprite>(includeInactive: true);
    }

    public void UpdateButtonSprite(bool canBuy)
    {
        if (spriteButtonBuy != null)
            spriteButtonBuy.SpriteName = canBuy ? spriteCanBuy : spriteCanNotBuy;
    }

    public void SetActive(bool active) => (_cachedObject ?? GameObject).SetActive(active);
}
