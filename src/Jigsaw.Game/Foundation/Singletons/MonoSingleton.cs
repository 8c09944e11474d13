using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Foundation.Singletons;

/// <summary>
/// A scene component of which the run has one: <see cref="Instance"/> finds the active one in the loaded scenes
/// or creates one on an object named after the type. Either way the object survives scene loads, so a singleton
/// placed in a scene is not lost when that scene is left. Destroying any object that carries a
/// <typeparamref name="T"/> ends the singleton for the rest of the run: <see cref="Instance"/> then answers null.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    private static T? s_Instance;
    private static bool s_IsDestroyed;

    static MonoSingleton()
    {
        GameRuntime.RegisterReset(() =>
        {
            s_Instance = null;
            s_IsDestroyed = false;
        });
    }

    public static T? Instance
    {
        get
        {
            if (s_IsDestroyed)
                return null;
            if (s_Instance == null)
            {
                var scenes = GameRuntime.Context.Scenes;
                s_Instance = scenes.FindObjectOfType<T>();
                if (s_Instance == null)
                    s_Instance = scenes.CreateObject(typeof(T).Name).AddComponent<T>();
                // A found singleton survives like a created one; otherwise leaving its scene would end it.
                s_Instance.GameObject.DontDestroyOnLoad();
            }
            return s_Instance;
        }
    }

    protected override void OnDestroy()
    {
        if (s_Instance != null && !ReferenceEquals(s_Instance, this))
            s_Instance.GameObject.Destroy();
        s_Instance = null;
        s_IsDestroyed = true;
    }
}
