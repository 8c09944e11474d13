using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Screens;

/// <summary>The game screen's UI manager.</summary>
public sealed class AssemblePageUIManager : Component
{
    private static AssemblePageUIManager? _instance;

    static AssemblePageUIManager()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    public static AssemblePageUIManager? instance => _instance is { } m && m ? m : null;

    protected override void Awake() => _instance = this;

    public void ShowCongratulationsView(bool isSpecialEventPackage, CompleteGameEventArgs args, CompletionReward? reward)
    {
    }
}
