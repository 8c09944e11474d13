namespace Jigsaw.Game.Content;

/// <summary>What one start-up did with the shipped files: how many it copied, how many were in place already,
/// and the sources it could not copy (missing or unreadable in the streaming folder, or not writable).</summary>
public sealed class ShippedFilesReport
{
    public int Copied { get; internal set; }

    public int AlreadyPresent { get; internal set; }

    public List<string> Failed { get; } = new();

    /// <summary>Files looked at so far: copied, present or failed.</summary>
    public int Handled => Copied + AlreadyPresent + Failed.Count;

    public override string ToString() => $"{Copied} copied, {AlreadyPresent} present, {Failed.Count} failed";
}
