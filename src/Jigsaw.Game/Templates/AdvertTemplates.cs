using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Ads;

namespace Jigsaw.Game.Templates;

/// <summary>The start-up templates of the advert objects, which the feature manager instantiates once per run.
/// They build run-wide objects at the top of the scene, whatever parent they are given: the objects then carry
/// themselves over scene loads.</summary>
internal static class AdvertTemplates
{
    public const string AdsManagerPath = "Prefabs/AdsManager";
    public const string VideoRewardedUpdatePath = "Prefabs/VideoRewardedUpdate";

    public static void EnsureRegistered(ResourceStore resources)
    {
        Register(resources, AdsManagerPath, _ => Top("AdsManager").AddComponent<AdsManager>().GameObject);
        Register(resources, VideoRewardedUpdatePath, _ => Top("VideoRewardedUpdate").AddComponent<VideoRewardedUpdater>().GameObject);
    }

    private static void Register(ResourceStore resources, string path, Func<Transform, GameObject> build)
    {
        if (!resources.HasBuilt(path))
            resources.RegisterBuilt(path, new ScreenTemplate(path, build));
    }

    private static GameObject Top(string name) => GameRuntime.Context.Scenes.CreateObject(name);
}
