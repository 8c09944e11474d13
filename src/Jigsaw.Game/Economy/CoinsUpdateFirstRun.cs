using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Economy;

/// <summary>A click catcher over a first-run screen: the first click on its button removes the catcher.</summary>
public sealed class CoinsUpdateFirstRun : Component
{
    private UIButton? btn;

    protected override void Awake() => btn = GameObject.GetComponentInChildren<UIButton>(includeInactive: true);

    protected override void OnEnable() => btn?.OnClick.Add(OnFirstClick);

    private void OnFirstClick()
    {
        btn?.OnClick.Remove(OnFirstClick);
        btn = null;
        GameObject.Destroy();
    }
}
