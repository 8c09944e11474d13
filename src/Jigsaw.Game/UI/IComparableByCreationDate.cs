namespace Jigsaw.Game.UI;

/// <summary>A list item that can be sorted by when its content was made.</summary>
public interface IComparableByCreationDate
{
    DateTime CreationDateTime { get; }
}
