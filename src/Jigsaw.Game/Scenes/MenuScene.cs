using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Scenes;

/// <summary>The menu scene: where the player chooses a picture set, a picture and a difficulty.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        var locator = SceneBasics.AddCameraAndServices(scene);
        SceneUI.Add(scene, locator).HideLoadingViewAtStart = true;
        scene.CreateObject("ServerManager").AddComponent<Online.ServerManager>();
        SceneBasics.AddLabel(scene, "Title", "Vorrel Jigsaw Puzzles", new Vector2(0f, 0.1f), 0.14f, Color.White);
        scene.CreateObject("Currency Reward Manager").AddComponent<Economy.CurrencyRewardManager>();
    }
}
