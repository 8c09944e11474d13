namespace Jigsaw.Engine.Hosting;

/// <summary>The input changes a test scripted for one frame of the <see cref="HeadlessHost"/>.</summary>
internal sealed class ScriptedFrameInput
{
    public List<Action<FrameInput>> Changes { get; } = new();

    /// <summary>Pointers whose button this frame already moves.</summary>
    public HashSet<int> Buttons { get; } = new();

    /// <summary>Keys pressed in this frame, let go before the next one.</summary>
    public List<Key> KeysToRelease { get; } = new();

    public void Apply(FrameInput input)
    {
        foreach (var change in Changes)
            change(input);
    }
}
