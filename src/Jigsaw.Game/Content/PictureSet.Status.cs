namespace Jigsaw.Game.Content;

/// <summary>The download state of a set and the update from a newer catalogue version.</summary>
public partial class PictureSet
{
    public void UpdateStatus()
    {
        if (PictureSetType != PictureSetType.REGULAR)
        {
            Status = PictureSetStatus.AVAILABLE;
            CoverIndexIsRandomized = false;
        }
        else
        {
            Status = FilesFound ? PictureSetStatus.AVAILABLE : PictureSetStatus.NOT_UNPACKED;
            if ((Status is PictureSetStatus.UNPACKING or PictureSetStatus.NOT_UNPACKED or PictureSetStatus.NOT_PAID) && !File.Exists(ArchivePath))
                Status = PictureSetStatus.NOT_DOWNLOADED;
            if (!DateFrame.IsActive)
                Status = PictureSetStatus.OBSOLETE;
            UpdatePurchaseStatus();
        }
        if (Status == PictureSetStatus.AVAILABLE && DateCreation == DateTime.MinValue)
            DateCreation = CatalogueTime.Now;
    }

    /// <summary>
    /// Takes over a newer catalogue version of this set. The stored object stays (screens hold it); its status,
    /// first-availability date and favourite mark are the device's own and survive the update.
    /// </summary>
    public void Update(PictureSet newer) => Update(newer, Content.Current);

    /// <summary>As <see cref="Update(PictureSet)"/>, resolving the item and ribbon ids against the given root.</summary>
    public void Update(PictureSet newer, Content? root)
    {
        if (Version >= newer.Version)
            return;
        UpdateCover = true;
        PictureSetType = newer.PictureSetType;
        Availability = newer.Availability;
        name = newer.name;
        Description = newer.Description;
        _itemID = !string.IsNullOrEmpty(newer._itemID) && root != null && root.TradingItems.ContainsKey(newer._itemID) ? newer._itemID : "";
        _ribbonID = !string.IsNullOrEmpty(newer._ribbonID) && root != null && root.StoreCoverRibbons.ContainsKey(newer._ribbonID) ? newer._ribbonID : "";
        Size = newer.Size;
        LocalizationNameId = newer.LocalizationNameId;
        LocalizationDescriptionId = newer.LocalizationDescriptionId;
        Pictures = newer.Pictures;
        Autoload = newer.Autoload;
        DateFrame = newer.DateFrame;
        SuppressStatusPaid = newer.SuppressStatusPaid;
        HideLocked = newer.HideLocked;
        ShowLockIcon = newer.ShowLockIcon;
        Version = newer.Version;
        CoverIndex = newer.CoverIndex;
        CoverIndexIsRandomized = false;
        _availableSize = -1;
        CouldBePurchased();
    }

    /// <summary>Marks every picture for a new cover download and takes over the newer free marks.</summary>
    public void UpdatePictures(PictureSet newer)
    {
        if (newer.Version < Version)
            return;
        for (int i = 0; i < Pictures.Length; i++)
        {
            var picture = Pictures[i];
            if (picture == null)
                continue;
            picture.UpdateCover = true;
            if (i < newer.Pictures.Length && newer.Pictures[i] is { } newerPicture)
                picture.IsStrictlyFree = newerPicture.IsStrictlyFree;
        }
    }
}
