namespace Jigsaw.Game.Content;

/// <summary>What the content loader needs of the active special event's content: whether its picture set's
/// files are all on disk, and the server address → local path of each of its covers and images.</summary>
public interface ISpecialEventContent
{
    bool IsAllFilesFound();

    Dictionary<string, string> GetAllPathContent();
}
