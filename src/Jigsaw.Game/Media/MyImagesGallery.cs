using System.Globalization;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media.Plugins;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Media;

/// <summary>
/// The bridge between the own-photo screen and the photo picker: the photo and cover folders, the rebuild of
/// the "MyImages" set from the photo files, the file of the next photo, the picker's start (its answer
/// "IsImageFromGalleryChosen" goes to the named object once it has stored a photo), and the picture of a photo
/// that has arrived. Photo i is the file "MyImages_" + (i + 1) + ".jpg", its cover the same name in "Covers".
/// </summary>
public sealed class MyImagesGallery
{
    public const string GalleryClass = "com.gallery.myimagesgallery.MyImagesGallery";
    public const string ActivityClass = "com.gallery.myimagesgallery.MyImagesActivity";
    public const string AnswerMethod = "IsImageFromGalleryChosen";
    public const string FilePrefix = "MyImages_";
    public const string imageExtension = ".jpg";
    public const string imageSearchPattern = "*.jpg";

    private static MyImagesGallery? _instance;

    static MyImagesGallery()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    public MyImagesGallery(string answerObjectName)
    {
        _instance = this;
        AnswerObjectName = answerObjectName;
        FileUtils.CreateDirectory(COVERS_FOLDER);
    }

    /// <summary>The bridge constructed last.</summary>
    public static MyImagesGallery? Instance => _instance;

    public string AnswerObjectName { get; }

    public static string GALLERY_FOLDER => FileUtils.CombinePath(Location.Local, "Textures", "Packages", CatalogueRoot.MyImagesAlias);

    public static string COVERS_FOLDER => FileUtils.CombinePath(GALLERY_FOLDER, "Covers");

    public static string MyImagesFilePath(int index) => FilePrefix + (index + 1).ToString(CultureInfo.InvariantCulture) + imageExtension;

    /// <summary>Whether the gallery activity asks for the own-photo screen to be reopened; the desktop's picker
    /// never leaves the game, so its stand-in answers false.</summary>
    public static bool OpenGallery
    {
        get
        {
            bool state = NativePlugins.CallStatic<bool>(ActivityClass, "getOpenGalleryState");
            GameRuntime.Log.Info("OPEN GALLERY STATE = " + (state ? "True" : "False"));
            return state;
        }
    }

    /// <summary>The number n of a file named "MyImages_n.jpg" (read from the part after the prefix), or none.</summary>
    public static int? FileNumber(string path)
    {
        string name = Path.GetFileName(path);
        if (!name.StartsWith(FilePrefix, StringComparison.Ordinal) || !name.EndsWith(imageExtension, StringComparison.OrdinalIgnoreCase))
            return null;
        string digits = name[FilePrefix.Length..^imageExtension.Length];
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 ? n : null;
    }

    /// <summary>
    /// A new "MyImages" set, made the catalogue's own-photo set, holding a picture for every ".jpg" of the photo
    /// folder (not its sub-folders): "MyImages_n.jpg" is picture n − 1. A file of another name is renamed to the
    /// first free number, so that its picture's file is really there; a photo without a cover gets one made.
    /// </summary>
    public static PictureSet CreateMyImagesPackage()
    {
        var set = new PictureSet(CatalogueRoot.MyImagesAlias, PictureSetType.MY_IMAGES);
        CatalogueRoot.MyImages = set;
        if (Directory.Exists(GALLERY_FOLDER))
        {
            var files = Directory.GetFiles(GALLERY_FOLDER, imageSearchPattern, SearchOption.TopDirectoryOnly).Order(StringComparer.Ordinal).ToList();
            var unnumbered = new List<string>();
            foreach (string file in files)
            {
                if (FileNumber(file) is { } n)
                    AddFromFile(set, n - 1, file);
                else
                    unnumbered.Add(file);
            }
            foreach (string file in unnumbered)
                AdoptUnnumbered(set, file);
        }
        set.Status = PictureSetStatus.AVAILABLE;
        set.UpdatePicturesAvailability();
        return set;
    }

    private static void AddFromFile(PictureSet set, int index, string file)
    {
        var picture = new Picture(CatalogueRoot.MyImagesAlias, index) { DateCreation = FileUtils.GetCreationDateTime(file) };
        if (!File.Exists(picture.CoverPath) && !GalleryPhotoWriter.TryWriteCover(file, picture.CoverPath))
            return;
        set.AddPicture(picture);
    }

    private static void AdoptUnnumbered(PictureSet set, string file)
    {
        int index = 0;
        while (set.GetPictureByAliasAndIndex(set.Alias, index) != null || File.Exists(Path.Combine(GALLERY_FOLDER, MyImagesFilePath(index))))
            index++;
        string target = Path.Combine(GALLERY_FOLDER, MyImagesFilePath(index));
        try
        {
            File.Move(file, target);
            GameRuntime.Log.Info($"Own photo {Path.GetFileName(file)} renamed {Path.GetFileName(target)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Warning($"Own photo {Path.GetFileName(file)} left out: it could not be renamed ({e.Message})");
            return;
        }
        AddFromFile(set, index, target);
    }

    public void OnOpenImageGalleryButton(PictureSet? set) => StartPicker(false);

    public void OnOpenCameraButton(PictureSet? set) => StartPicker(true);

    private void StartPicker(bool camera)
    {
        string file = MyImagesFilePath(getFreeIndex());
        using var gallery = new NativeObject(GalleryClass, AnswerObjectName, Path.Combine(GALLERY_FOLDER, file), Path.Combine(COVERS_FOLDER, file));
        gallery.Call("startActivity", AndroidActivity.getCurrentActivity(), camera);
    }

    /// <summary>A new own-photo picture at the first free index, dated now. A like stored under that file name
    /// belonged to an earlier photo and is cleared.</summary>
    public static Picture CreateNewPicture()
    {
        var picture = new Picture(CatalogueRoot.MyImagesAlias, getFreeIndex()) { DateCreation = GameRuntime.Context.Clock.Now };
        if (SettingsManager.HasKey(picture.Filename))
            picture.PicturesLikeState = (int)Picture.LIKE_PICTURE_STATES.UNDEFINED;
        return picture;
    }

    /// <summary>The smallest index from 0 at which the catalogue holds no own photo and that is not listed.</summary>
    public static int getFreeIndex(IReadOnlyCollection<int>? indexes = null)
    {
        int i = 0;
        while (CatalogueRoot.GetPictureByAliasAndIndex(CatalogueRoot.MyImagesAlias, i) != null || (indexes?.Contains(i) ?? false))
            i++;
        return i;
    }
}
