using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.UI;

/// <summary>
/// Sort orders for the children of the screens' grids and tables (their custom sort). Each compares b with a,
/// so the order is descending. An item without the interface an order reads counts as the oldest, or as
/// neither liked nor disliked.
/// </summary>
public static class Comparision
{
    public static int SortByNameReverse(Transform a, Transform b) => string.CompareOrdinal(b.GameObject.Name, a.GameObject.Name);

    /// <summary>Newest first.</summary>
    public static int SortByCreationPictureSetTimeReverse(Transform a, Transform b) => CreationOf(b).CompareTo(CreationOf(a));

    /// <summary>Liked first, disliked last.</summary>
    public static int SortByUserLike(Transform a, Transform b) => LikeOf(b).CompareTo(LikeOf(a));

    private static DateTime CreationOf(Transform t) =>
        t.GameObject.GetComponent<IComparableByCreationDate>()?.CreationDateTime ?? DateTime.MinValue;

    private static int LikeOf(Transform t) =>
        (int)(t.GameObject.GetComponent<IComparableByUserLike>()?.PicturesLikeState ?? Picture.LIKE_PICTURE_STATES.UNDEFINED);
}
