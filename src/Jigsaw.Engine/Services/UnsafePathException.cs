namespace Jigsaw.Engine.Services;

/// <summary>A path built from outside text would have left its root or was not a plain file name.</summary>
public sealed class UnsafePathException : IOException
{
    public UnsafePathException(string root, IReadOnlyList<string> parts)
        : base($"Refused path under '{root}': [{string.Join(", ", parts.Select(p => $"\"{p}\""))}]")
    {
    }
}
