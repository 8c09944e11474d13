/*
 * Turns one catalogue object into a filled picture set. The constructor copies the plain fields,
 * then calls ReadSetFrame and ReadPictures, and ends with the purchase test; the order matters
 * because ReadPictures builds its slots from Alias and Size. ReadPictures gives each slot a
 * default picture and lets ReadPicture's results replace them. A format error inside one picture
 * element stops at that element, while one in the set's own fields leaves the constructor.
 */
using System.Text.Json;

namespace Jigsaw.Game.Content;

/// <summary>A picture set as the catalogue JSON gives it.</summary>
public partial class PictureSet
{
    /// <summary>More slots than any set has ever had: a larger "size" is a broken entry, not a set to allocate.</summary>
    public const int MaxSize = 4096;

    /// <summary>Builds a set from its catalogue object. A broken set (bad type, size or image list) throws
    /// <see cref="CatalogueFormatException"/>; a broken picture element is skipped alone, a broken set frame is
    /// logged and leaves the frame open.</summary>
    public PictureSet(JsonElement json)
    {
        Status = PictureSetStatus.NOT_DOWNLOADED;
        CoverIndexIsRandomized = false;
        Availability = CatalogueJson.Flag(json, "availability");
        Alias = CatalogueJson.Text(json, "package_id");
        LocalizationNameId = CatalogueJson.Text(json, "translation_name_id") ?? "";
        LocalizationDescriptionId = CatalogueJson.Text(json, "translation_description_id") ?? "";
        name = CatalogueJson.Text(json, "name") ?? "";
        Description = CatalogueJson.Text(json, "description") ?? "";
        _itemID = CatalogueJson.Text(json, "item_id") ?? "";
        _ribbonID = CatalogueJson.Text(json, "ribbon_id") ?? "";
        Size = CatalogueJson.Int(json, "size");
        // Checked before ReadPictures allocates that many slots. Zero passes and gives an empty
        // set; 4096 passes, 4097 throws.
        if (Size < 0 || Size > MaxSize)
            throw new CatalogueFormatException($"set \"{Alias}\" has a size of {Size}");
        Autoload = CatalogueJson.Flag(json, "autoload");
        PictureSetType = CatalogueJson.TryGet(json, "type", out _)
            ? CatalogueJson.Enum<PictureSetType>(json, "type")
            : PictureSetType.REGULAR;
        Version = CatalogueJson.Int(json, "version");
        ReadSetFrame(json);
        SuppressStatusPaid = CatalogueJson.Flag(json, "suppress_paid_status");
        HideLocked = CatalogueJson.Flag(json, "hide_locked");
        ShowLockIcon = CatalogueJson.Flag(json, "show_lock_icon");
        ReadPictures(json);
        CoverIndex = CatalogueJson.Int(json, "cover_index");
        // Called for its side effect: it stores _couldBePurchased, which ShouldBeDisplayed and the
        // pictures' isBlockedPicture read later. It looks up _itemID, so that must be set by now.
        CouldBePurchased();
    }

    private void ReadSetFrame(JsonElement json)
    {
        if (CatalogueJson.Object(json, "timeframe") is not { } frame)
            return;
        try
        {
            DateFrame = new DateFrame(frame);
        }
        catch (CatalogueFormatException)
        {
            GameRuntime.Log.Warning("Date Issue Pictureset: " + name);
            DateFrame = new DateFrame();
        }
    }

    private void ReadPictures(JsonElement json)
    {
        string alias = Alias ?? "";
        bool paid = IsPaid;
        Pictures = new Picture?[Size];
        // Fills all slots first, so one that no element describes still holds a picture. With size
        // 3 and a single element for index 1, slots 0 and 2 keep these defaults.
        for (int i = 0; i < Size; i++)
            Pictures[i] = new Picture(alias, i) { IsStrictlyFree = !paid };
        _freePictures = 0;
        if (CatalogueJson.TryGet(json, "images", out var images))
        {
            if (images.ValueKind != JsonValueKind.Array)
                throw new CatalogueFormatException($"set \"{alias}\": \"images\" is not an array");
            foreach (var element in images.EnumerateArray())
            {
                // The try sits inside the loop so that a bad element costs only itself. Its slot
                // keeps the picture it had, since the assignment comes after a successful read.
                try
                {
                    if (ReadPicture(element, alias, paid) is not { } picture)
                        continue;
                    Pictures[picture.IndexInPictureSet] = picture;
                    if (picture.IsFree)
                        _freePictures++;
                }
                catch (CatalogueFormatException e)
                {
                    GameRuntime.Log.Warning($"Picture of set \"{alias}\" skipped: {e.Message}");
                }
            }
        }
        // Must follow the last slot change, because it caches the count and positions of the
        // available pictures.
        UpdatePicturesAvailability();
    }

    /// <summary>One element of "images"; none when it names no slot of this set.</summary>
    private Picture? ReadPicture(JsonElement element, string alias, bool paid)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new CatalogueFormatException("a picture element is not an object");
        if (!HasValue(element, "index"))
            return null;
        int index = CatalogueJson.Int(element, "index");
        // Keeps the caller's array write in bounds. Such an element is dropped without a warning,
        // unlike a malformed one, which throws and is logged.
        if (index < 0 || index >= Size)
            return null;
        // Without an image number the slot number serves. For alias "cats", index 4 alone names
        // cats_5.jpg; index 4 with image 7 names cats_8.jpg.
        int image = HasValue(element, "image") ? CatalogueJson.Int(element, "image") : index;
        var picture = new Picture(alias, index, image)
        {
            IsStrictlyFree = CatalogueJson.Flag(element, "free") || !paid,
            TranslationDescriptionKey = CatalogueJson.Text(element, "translation_description_id") ?? "",
            Description = CatalogueJson.Text(element, "description") ?? "",
        };
        if (CatalogueJson.Object(element, "timeframe") is { } frame)
            picture.DateFrame = new DateFrame(frame);
        // Falls back to the picture's own frame, so that frame alone then decides in
        // UpdatePicturesAvailability, which accepts either one being active.
        picture.VisibilityDateFrame = CatalogueJson.Object(element, "visibility_timeframe") is { } visibility
            ? new DateFrame(visibility)
            : picture.DateFrame;
        picture.FreeDateFrame = CatalogueJson.Object(element, "free_timeframe") is { } free
            ? new DateFrame(free)
            : DateFrame.Expired;
        return picture;
    }

    /// <summary>A key that is present with a value other than null or an empty text.</summary>
    private static bool HasValue(JsonElement element, string key) =>
        CatalogueJson.TryGet(element, key, out var value) && !(value.ValueKind == JsonValueKind.String && CatalogueJson.ReadString(value) is not { Length: > 0 });
}
