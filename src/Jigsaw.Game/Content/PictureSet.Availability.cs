using Jigsaw.Game.Economy;

namespace Jigsaw.Game.Content;

/// <summary>Which pictures of a set are available, whether the set is shown, and whether it must be bought.</summary>
public partial class PictureSet
{
    public int AvailableSize
    {
        get
        {
            if (_availableSize == -1)
                UpdatePicturesAvailability();
            return _availableSize;
        }
    }

    /// <summary>Every non-empty slot among the first <see cref="Size"/> has both its cover and its image.</summary>
    public bool FilesFound
    {
        get
        {
            int count = Math.Min(Size, Pictures.Length);
            for (int i = 0; i < count; i++)
            {
                var picture = Pictures[i];
                if (picture != null && (!File.Exists(picture.CoverPath) || !File.Exists(picture.TexturePath)))
                    return false;
            }
            return true;
        }
    }

    public bool isAvailable => FilesFound && Status == PictureSetStatus.AVAILABLE;

    public string ArchivePath => CataloguePaths.Local(URLManager.ArchivesRoot, (Alias ?? "") + ".zip");

    public string? CoverPath => CoverPicture?.CoverPath;

    public string? ExternalCoverPath => CoverPicture?.ExternalCoverPath;

    public bool isCoverAvailable => CoverPath is { } path && File.Exists(path);

    private Picture? CoverPicture =>
        CoverIndex >= 0 && CoverIndex < Size && CoverIndex < Pictures.Length ? Pictures[CoverIndex] : null;

    public void UpdatePicturesAvailability()
    {
        _availableSize = 0;
        _availablePictures = new Dictionary<int, int>();
        foreach (var picture in Pictures)
        {
            if (picture == null)
                continue;
            if (picture.DateFrame.IsActive || picture.VisibilityDateFrame.IsActive || IsFreeImageOfTheDay(picture.PictureSetAlias))
            {
                _availablePictures[_availableSize] = picture.IndexInPictureSet;
                _availableSize++;
            }
        }
    }

    /// <summary>The picture at a position among the available ones; the raw slot for a set outside the catalogue's
    /// table (the own-photo set).</summary>
    public Picture? GetAvailablePicture(int position)
    {
        if (_availableSize == -1)
            UpdatePicturesAvailability();
        var root = Content.Current;
        if (root == null || Alias == null || !root.PictureSets.ContainsKey(Alias))
            return position >= 0 && position < Pictures.Length ? Pictures[position] : null;
        if (position < 0 || position >= _availableSize || !_availablePictures.TryGetValue(position, out int index))
            return null;
        return GetPictureByAliasAndIndex(Alias, index);
    }

    public bool ShouldBeDisplayed
    {
        get
        {
            if (!Availability || AvailableSize == 0)
                return false;
            return DateFrame.IsActive || (IsPaid && !_couldBePurchased);
        }
    }

    /// <summary>Runs the could-be-purchased test and keeps its result.</summary>
    public bool CouldBePurchased()
    {
        _couldBePurchased = ComputeCouldBePurchased();
        return _couldBePurchased;
    }

    public void UpdatePurchaseStatus() => _couldBePurchased = ComputeCouldBePurchased();

    /// <summary>A paid set whose coin-priced item the inventory does not hold; a failed inventory query counts as
    /// not held. A set priced in money, or whose item the catalogue does not know, is open to every player.</summary>
    private bool ComputeCouldBePurchased()
    {
        if (string.IsNullOrEmpty(_itemID))
            return false;
        var item = Content.GetTradingItemByItemID(_itemID);
        if (item == null || item.IsPurchasedWithMarket)
            return false;
        try
        {
            return QuarlexStore.GetItemBalance(item.ProductID) == 0;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return true;
        }
    }

    private static bool IsFreeImageOfTheDay(string alias)
    {
        var root = Content.Current;
        return root != null
            && root.PictureSets.TryGetValue(alias, out var set)
            && set.PictureSetType == PictureSetType.IMAGE_OF_THE_DAY
            && !set.CouldBePurchased();
    }
}
