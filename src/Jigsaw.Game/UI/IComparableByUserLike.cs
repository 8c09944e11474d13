using Jigsaw.Game.Content;

namespace Jigsaw.Game.UI;

/// <summary>A list item that can be sorted by whether the player liked its picture.</summary>
public interface IComparableByUserLike
{
    Picture.LIKE_PICTURE_STATES PicturesLikeState { get; }
}
