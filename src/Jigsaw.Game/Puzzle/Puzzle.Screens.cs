using Jigsaw.Game.UI;

namespace Jigsaw.Game.Puzzle;

/// <summary>The controller's calls into the game scene's screens (the scene's UI manager is made with the scene).</summary>
public partial class Puzzle
{
    /// <summary>The loading view covers the scene until the board is laid out.</summary>
    partial void HideLoadingView() => UIManager.HideLoadingView();
}
