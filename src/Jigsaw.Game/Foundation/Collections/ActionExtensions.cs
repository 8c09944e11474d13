namespace Jigsaw.Game.Foundation.Collections;

public static class ActionExtensions
{
    /// <summary>Invokes the callback only when it is set.</summary>
    public static void CallAction(this Action? action) => action?.Invoke();

    public static void CallAction<T>(this Action<T>? action, T value) => action?.Invoke(value);
}
