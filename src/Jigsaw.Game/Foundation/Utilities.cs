using System.Reflection;

namespace Jigsaw.Game.Foundation;

public static class Utilities
{
    /// <summary>A new <typeparamref name="TTarget"/> holding the values of the same-named, same-typed readable
    /// properties of <paramref name="source"/> wherever the target's property is settable.</summary>
    public static TTarget Construct<TSource, TTarget>(TSource source)
        where TTarget : new()
    {
        var target = new TTarget();
        foreach (var from in typeof(TSource).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var to = typeof(TTarget).GetProperty(from.Name, BindingFlags.Public | BindingFlags.Instance);
            if (from.CanRead && to is { CanWrite: true } && to.PropertyType.IsAssignableFrom(from.PropertyType) && from.GetIndexParameters().Length == 0)
                to.SetValue(target, from.GetValue(source));
        }
        return target;
    }
}
