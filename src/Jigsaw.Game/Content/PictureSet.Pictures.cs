namespace Jigsaw.Game.Content;

/// <summary>Finding, adding and removing the pictures of a set (own photos are added and removed one by one).</summary>
public partial class PictureSet
{
    /// <summary>The first picture among the first <see cref="Size"/> slots with that alias and index.</summary>
    public Picture? GetPictureByAliasAndIndex(string? alias, int index)
    {
        int count = Math.Min(Size, Pictures.Length);
        for (int i = 0; i < count; i++)
        {
            var picture = Pictures[i];
            if (picture != null && picture.PictureSetAlias == alias && picture.IndexInPictureSet == index)
                return picture;
        }
        return null;
    }

    /// <summary>Puts the picture into its slot, growing the array when needed; a picture already held is kept.</summary>
    public Picture AddPicture(Picture picture)
    {
        if (GetPictureByAliasAndIndex(picture.PictureSetAlias, picture.IndexInPictureSet) is { })
            return picture;
        int index = picture.IndexInPictureSet;
        if (index < 0)
            throw new ArgumentOutOfRangeException(nameof(picture), index, "A picture's index in its set is never negative.");
        if (index + 1 >= Pictures.Length)
        {
            var grown = Pictures;
            System.Array.Resize(ref grown, Math.Max(index + 1, Pictures.Length));
            Pictures = grown;
        }
        Pictures[index] = picture;
        Size = Pictures.Length;
        return picture;
    }

    /// <summary>Removes an own photo: its files, its slot (the array shrinks when it was the last), its saved game,
    /// and saves the catalogue.</summary>
    public void DeletePicture(Picture picture)
    {
        if (_availableSize <= 0)
            return;
        picture.DeleteSpriteAndCover();
        int index = picture.IndexInPictureSet;
        if (index >= 0 && index < Pictures.Length)
        {
            if (index == Pictures.Length - 1)
                Pictures = Pictures[..^1];
            else
                Pictures[index] = null;
        }
        Size = Pictures.Length;
        UpdatePicturesAvailability();
        CatalogueServices.DeleteSaveFile(picture.PictureSetAlias, index);
        CatalogueServices.SaveCatalogue();
    }
}
