/*
 * Creates the objects that scenes share and builds centred text labels. AddCameraAndServices puts
 * the service locator on the camera's own object and returns it, so a scene builder such as
 * MenuScene calls it first and hands the result to SceneUI, whose UI root takes its camera from
 * it.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Scenes;

/// <summary>What every scene holds: the UI camera with the scene's service locator, the memory collector, the music
/// player and the native-message listener.</summary>
internal static class SceneBasics
{
    public static readonly Color Backdrop = new(0.11f, 0.16f, 0.21f);

    public static ServiceLocator AddCameraAndServices(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 1f;
        camera.BackgroundColor = Backdrop;
        var locator = cameraObject.AddComponent<ServiceLocator>();
        scene.CreateObject("GCCollector").AddComponent<GCCollector>();
        MediaSceneParts.AddToEveryScene(scene);
        return locator;
    }

    public static TextRenderer AddLabel(Scene scene, string name, string text, Vector2 position, float size, Color color)
    {
        var label = scene.CreateObject(name);
        label.Transform.LocalPosition = new Vector3(position, 0f);
        var renderer = label.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.FontSize = size;
        renderer.Color = color;
        // A pivot of one half on both axes centres the text on the given position, so longer text
        // grows equally to both sides.
        renderer.Pivot = new Vector2(0.5f, 0.5f);
        renderer.Depth = 10;
        return renderer;
    }
}
