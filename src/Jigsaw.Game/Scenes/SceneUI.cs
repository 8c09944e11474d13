using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Scenes;

/// <summary>The UI of a scene that shows screens: the scaling root drawn by the UI camera, the pointer event
/// system and the scale factor on it, and the scene controller's object that owns the UI manager.</summary>
internal static class SceneUI
{
    /// <summary>Layouts are made for a screen 720 UI units high.</summary>
    public const int ManualHeight = 720;

    public static SceneUIOwner Add(Scene scene, ServiceLocator locator)
    {
        AddRoot(scene, locator);
        return scene.CreateObject("UI Manager").AddComponent<SceneUIOwner>();
    }

    /// <summary>The root, its event system and scale factor alone, for a scene without screens to navigate (the
    /// loading scene, whose one view is placed by the scene itself).</summary>
    public static UIRoot AddRoot(Scene scene, ServiceLocator locator)
    {
        var rootObject = scene.CreateObject("UI Root");
        var root = rootObject.AddComponent<UIRoot>();
        root.Camera = locator.MainCamera;
        root.ManualHeight = ManualHeight;
        rootObject.AddComponent<UIEventSystem>();
        rootObject.AddComponent<UI.ScaleFactorBehaviour>();
        locator.root = rootObject;
        return root;
    }
}
