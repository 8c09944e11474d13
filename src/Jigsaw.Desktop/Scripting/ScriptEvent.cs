using System.Numerics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.Scripting;

/// <summary>One line of a script: at <see cref="Frame"/> (counted from 1), do <see cref="Action"/>.</summary>
public readonly record struct ScriptEvent(int Frame, ScriptAction Action, int Line)
{
    public Vector2 Position { get; init; }

    public float Amount { get; init; }

    public Key Key { get; init; }

    /// <summary>The typed text, or the screenshot's file.</summary>
    public string? Text { get; init; }
}
