using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The difficulty selector's view. It is the scope of its toggle groups: its difficulty and rotation
/// toggles never form a group with the toggles of any other screen or page.</summary>
public sealed class SelectorDifficultyView : ViewBase, IToggleScope
{
    public UIButton btnPlay = null!;
    public UIButton btnOverlay = null!;
    public UIButton btnPicturePlay = null!;
    public UITexture picture = null!;
    public ModeTogglesHolder togglesHolder = null!;
    public RotationToggle rotationToggle = null!;
    public UILabel labelReward = null!;
    public UILabel labelPiggyContribution = null!;
    public UILabel labelRewardInfo = null!;
}
