using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Scenes;

/// <summary>The game's three scenes, registered by name with the code that builds each.</summary>
public static class GameScenes
{
    public static void Register(SceneSystem scenes)
    {
        scenes.Register(SceneManager.LOADING_SCENE, LoadingScene.Build);
        scenes.Register(SceneManager.MENU_SCENE, MenuScene.Build);
        scenes.Register(SceneManager.GAME_SCENE, GameScene.Build);
    }
}
