using System.Runtime.CompilerServices;

namespace Jigsaw.Engine.Scenes;

/// <summary>
/// Base of what lives in a scene: objects and their components. A destroyed one compares equal to null
/// (<c>obj == null</c> is true and <c>if (obj)</c> is false once the destruction took effect), the way game code
/// tests whether a reference it holds is still alive. <c>is null</c>, <c>?.</c> and <c>??</c> see only the
/// reference, so code that may hold a destroyed object tests it with <c>==</c> or <see cref="IsAlive"/>.
/// </summary>
public abstract class SceneObject
{
    /// <summary>False once the destruction took effect (the end of the frame in which it was asked for).</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>True from the call of <see cref="Destroy"/> until the destruction takes effect.</summary>
    public bool IsBeingDestroyed => DestroyPending && !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    internal bool DestroyPending { get; set; }

    /// <summary>Asks for the destruction; it takes effect at the next fixed point of the frame loop.</summary>
    public abstract void Destroy();

    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        bool aMissing = a is null || a.IsDestroyed;
        bool bMissing = b is null || b.IsDestroyed;
        if (aMissing || bMissing)
            return aMissing && bMissing;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public static implicit operator bool(SceneObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
