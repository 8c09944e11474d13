using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Screens;

namespace Jigsaw.Game.Scenes;

/// <summary>The menu scene: where the player chooses a picture set, a picture and a difficulty. Its flow is
/// <see cref="GameManager"/>, on the object that also carries the scene's UI manager.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        var locator = SceneBasics.AddCameraAndServices(scene);
        SceneUI.AddRoot(scene, locator);
        scene.CreateObject("LoadingTipsManager").AddComponent<LoadingTipsManager>();
        scene.CreateObject("Statistics").AddComponent<Statistics>();
        var flow = scene.CreateObject("GameManager");
        if (UIDemo.Requested != null)
            flow.AddComponent<SceneUIOwner>();
        else
            flow.AddComponent<GameManager>();
        scene.CreateObject("ServerManager").AddComponent<Online.ServerManager>();
        scene.CreateObject("Currency Reward Manager").AddComponent<Economy.CurrencyRewardManager>();
    }
}
