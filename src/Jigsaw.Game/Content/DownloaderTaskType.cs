namespace Jigsaw.Game.Content;

/// <summary>Kinds of download, kept for callers that label their tasks.</summary>
public static class DownloaderTaskType
{
    public const string JSON = "JSON";
    public const string Cover = "COVER";
    public const string SetArchive = "ARCHIVE";
}
