using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Scenes;

/// <summary>The first scene: the frame-rate limiter, the loading view under the scene's UI root, and the
/// start-up bootstrap that copies the shipped content and leads on to the menu.</summary>
public static class LoadingScene
{
    /// <summary>The version of the shipped content this build carries.</summary>
    public const int PackagesVersion = 1;

    public static void Build(Scene scene)
    {
        if (GameRuntime.Context.Scenes.FindObjectOfType<FpsLimiter>() == null)
            scene.CreateObject("FpsLimiter").AddComponent<FpsLimiter>();
        // The start-up feature object brings in the advert objects; it lives for the run, so a later visit to this
        // scene finds it.
        if (GameRuntime.Context.Scenes.FindObjectOfType<FeatureManager>() == null)
            scene.CreateObject("FeatureManager").AddComponent<FeatureManager>();
        var locator = SceneBasics.AddCameraAndServices(scene);
        var uiRoot = SceneUI.AddRoot(scene, locator);
        // The bootstrap finds the view when it wakes, so the view comes first.
        PrefabsManager.LoadPrefab(PREFABS_FEATURES.LOADING_VIEW)?.Instantiate(uiRoot.Transform);
        scene.CreateObject("PushController").AddComponent<Online.PushController>();
        scene.CreateObject("ImagesSaver").AddComponent<ImagesSaver>().packagesVersion = PackagesVersion;
    }
}
