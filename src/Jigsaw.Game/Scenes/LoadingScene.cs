using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Scenes;

/// <summary>The first scene: the frame-rate limiter, the loading picture, and the start-up step that leads on to
/// the menu.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        if (GameRuntime.Context.Scenes.FindObjectOfType<FpsLimiter>() == null)
            scene.CreateObject("FpsLimiter").AddComponent<FpsLimiter>();
        SceneBasics.AddCameraAndServices(scene);

        var picture = scene.CreateObject("Loading Picture");
        picture.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(LoadingPicture.Create(), pixelsPerUnit: 256f / 0.9f, name: "loading");
        SceneBasics.AddLabel(scene, "Loading Label", "Loading…", new Vector2(0f, -0.6f), 0.09f, new Color(0.93f, 0.95f, 0.97f));

        scene.CreateObject("Start-up").AddComponent<StartupStep>();
    }
}
