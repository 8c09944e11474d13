using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>Fades a hint panel out as soon as its list is scrolled: gone by a tenth of the way along.</summary>
public sealed class PackageScrollTipShower : Component
{
    public UIProgressBar? _scrollBar { get; set; }

    public UIPanel? _parentPanel { get; set; }

    public static float AlphaFor(float scrollValue) => scrollValue <= 0.1f ? 1f - 10f * scrollValue : 0f;

    protected override void Awake()
    {
        _parentPanel = GetComponent<UIPanel>();
        if (_parentPanel != null)
            _parentPanel.Alpha = 1f;
    }

    protected override void LateUpdate()
    {
        if (_scrollBar != null && _scrollBar && _parentPanel != null && _parentPanel)
            _parentPanel.Alpha = AlphaFor(_scrollBar.Value);
    }
}
