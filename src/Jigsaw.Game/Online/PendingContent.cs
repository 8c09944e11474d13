namespace Jigsaw.Game.Online;

/// <summary>The files of a running support-content sync and how many of them have ended.</summary>
internal sealed class PendingContent(List<SyncContent> items, string versionKey, bool bonusesDone)
{
    private int _ended;

    public IReadOnlyList<SyncContent> Items { get; } = items;

    public string VersionKey { get; } = versionKey;

    public bool BonusesDone { get; } = bonusesDone;

    public bool IsDone => _ended >= Items.Count;

    public void Ended() => _ended++;

    /// <summary>Refused paths end at once, without a download.</summary>
    public void Refused() => _ended += Items.Count(i => i.localPath.Length == 0);
}
