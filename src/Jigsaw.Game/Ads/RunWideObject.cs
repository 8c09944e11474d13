using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Ads;

/// <summary>The one-per-run rule of the advert objects: the first copy survives scene loads, any later copy
/// destroys itself as soon as it wakes.</summary>
internal static class RunWideObject
{
    /// <summary>The instance while it lives and is not on its way out.</summary>
    public static T? Alive<T>(T? instance) where T : Component => instance is { } i && i && !i.IsBeingDestroyed ? i : null;

    /// <summary>Makes <paramref name="self"/> the instance, or destroys it when another one lives; true when kept.</summary>
    public static bool Claim<T>(T self, ref T? instance) where T : Component
    {
        if (Alive(instance) is { } current && !ReferenceEquals(current, self))
        {
            self.GameObject.Destroy();
            return false;
        }
        self.GameObject.DontDestroyOnLoad();
        instance = self;
        return true;
    }
}
