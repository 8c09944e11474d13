namespace Jigsaw.Game.Foundation.Singletons;

/// <summary>
/// One plain object of <typeparamref name="T"/> for the whole run, made on first use. A new run
/// (<see cref="GameRuntime.Start"/>) forgets it, so the next use makes a fresh one.
/// </summary>
public abstract class AbstractSingleton<T>
    where T : class, new()
{
    private static T? _instance;

    static AbstractSingleton()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    public static T Instance => _instance ??= new T();
}
