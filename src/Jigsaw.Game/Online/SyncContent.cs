namespace Jigsaw.Game.Online;

/// <summary>One file of a support-content sync: its address in the device's server folder, its target in the
/// data folder, and whether its download succeeded.</summary>
public sealed class SyncContent
{
    public string localPath = string.Empty;
    public string url = string.Empty;
    public bool isSync;
}
