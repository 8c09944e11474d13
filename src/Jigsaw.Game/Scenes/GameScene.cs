using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Scenes;

/// <summary>The game scene: the board, the tray and the pieces of the picture in <c>GameState</c>.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var locator = SceneBasics.AddCameraAndServices(scene);
        SceneUI.Add(scene, locator);
        scene.CreateObject("Puzzle").AddComponent<Puzzle.Puzzle>();
    }
}
