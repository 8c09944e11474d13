/*
 * Drives the own-photo gallery at two levels: the static MyImagesGallery calls on real files, and
 * the screen pushed over a running menu. Photo fills the gallery and covers folders directly,
 * while Pictures fills the folder that the game's chooser lists. The gallery works from what lies
 * on disk, so a test places its files before it calls CreateMyImagesPackage or OpenScreen. The
 * screen tests then go through OpenScreen and Add, invoke the buttons, step the host and compare
 * the pages, the files and the top of the navigation stack.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.UI;
using Jigsaw.Game.UI;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>The own-photo gallery and screen over the menu: the rebuild from the photo folder, the next file,
/// and photos picked through the game's own chooser.</summary>
public sealed class MyImagesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case brings up its own
    /// menu and Dispose ends it.
    /// </summary>
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    private static string Sample(int n) =>
        Path.Combine(HeadlessGame.RepositoryRoot, "assets", "StreamingAssets", "Textures", "Packages", "Divuzi_Vaz", $"Divuzi_Vaz_{n}.jpg");

    /// <summary>
    /// Puts the same sample picture in the gallery folder and, unless cover is false, in the covers
    /// folder under the same name. Only the covers folder is created here, so the gallery folder
    /// must exist by the time of the first copy. File.Copy does not overwrite, so a name can be
    /// used once per test.
    /// </summary>
    private static void Photo(string name, bool cover = true)
    {
        Directory.CreateDirectory(MyImagesGallery.COVERS_FOLDER);
        File.Copy(Sample(1), Path.Combine(MyImagesGallery.GALLERY_FOLDER, name));
        if (cover)
            File.Copy(Sample(1), Path.Combine(MyImagesGallery.COVERS_FOLDER, name));
    }

    /// <summary>
    /// Sorted, so a test compares which indexes the set holds and not the order in which the files
    /// were found.
    /// </summary>
    private static int[] Indexes(PictureSet set) => set.Pictures.OfType<Picture>().Select(p => p.IndexInPictureSet).Order().ToArray();

    [Fact]
    public void The_set_is_rebuilt_from_the_numbered_files_and_an_unnumbered_one_gets_a_free_number()
    {
        Photo("MyImages_1.jpg");
        // Without a cover, so the rebuild itself has to make the one checked for below.
        Photo("MyImages_3.jpg", cover: false);
        Photo("holiday.jpg");
        // A cover with no photo behind it, which must not bring a picture with index 6 into the
        // set.
        File.Copy(Sample(2), Path.Combine(MyImagesGallery.COVERS_FOLDER, "MyImages_7.jpg"));

        var set = MyImagesGallery.CreateMyImagesPackage();
        Assert.Same(set, CatalogueRoot.MyImages);
        // An index is the file number less one: files 1 and 3 give 0 and 2, and holiday.jpg fills
        // the gap as number 2, index 1.
        Assert.Equal(new[] { 0, 1, 2 }, Indexes(set));
        // The unnumbered photo is renamed on disk, not copied, so its old name must be gone as
        // well.
        Assert.True(File.Exists(Path.Combine(MyImagesGallery.GALLERY_FOLDER, "MyImages_2.jpg")));
        Assert.False(File.Exists(Path.Combine(MyImagesGallery.GALLERY_FOLDER, "holiday.jpg")));
        Assert.True(File.Exists(Path.Combine(MyImagesGallery.COVERS_FOLDER, "MyImages_3.jpg")));
        Assert.True(set.FilesFound);
        Assert.Equal(PictureSetStatus.AVAILABLE, set.Status);
    }

    /// <summary>
    /// A number comes only from the exact prefix, a number above zero and the .jpg extension; the
    /// other cases give null. The folder in the path is itself called MyImages, so the match has to
    /// be made on the file name.
    /// </summary>
    [Theory]
    [InlineData("MyImages_12.jpg", 12)]
    [InlineData("MyImages_0.jpg", null)]
    [InlineData("MyImages_x.jpg", null)]
    [InlineData("OtherMyImages_2.jpg", null)]
    [InlineData("MyImages_2.png", null)]
    public void The_file_number_is_the_part_after_the_prefix(string name, int? number) =>
        Assert.Equal(number, MyImagesGallery.FileNumber(Path.Combine("/x/MyImages", name)));

    [Fact]
    public void The_next_photo_takes_the_first_free_index_and_an_old_like_is_not_inherited()
    {
        Photo("MyImages_1.jpg");
        Photo("MyImages_3.jpg");
        MyImagesGallery.CreateMyImagesPackage();
        // Likes are stored under the file name, so a new photo that reuses the name MyImages_2.jpg
        // would show this one unless CreateNewPicture resets it.
        SettingsManager.SetInt("MyImages_2.jpg", (int)Picture.LIKE_PICTURE_STATES.LIKED);
        Assert.Equal(1, MyImagesGallery.getFreeIndex());
        // Files hold indexes 0 and 2 and the argument marks 1 as taken too, so 3 is the first one
        // left.
        Assert.Equal(3, MyImagesGallery.getFreeIndex(new[] { 1 }));
        var picture = MyImagesGallery.CreateNewPicture();
        Assert.Equal((1, "MyImages_2.jpg"), (picture.IndexInPictureSet, picture.Filename));
        Assert.Equal((int)Picture.LIKE_PICTURE_STATES.UNDEFINED, picture.PicturesLikeState);
    }

    /// <summary>
    /// Pushes the screen and steps one frame before handing it back. Photos that should already be
    /// pages must be in the gallery folder before this call.
    /// </summary>
    private MyImagesPlayPackageViewController OpenScreen()
    {
        var screen = new MyImagesPlayPackageViewController();
        NavigationController.PushViewController(screen);
        _ui.Host.Step();
        return screen;
    }

    /// <summary>
    /// Clicks the add button and returns the chooser that must be on top one frame later. It can be
    /// called again on the same screen after an earlier chooser has closed.
    /// </summary>
    private FileChooserViewController Add(MyImagesPlayPackageViewController screen)
    {
        _ui.Click(screen._myImagesView.btnAddImage);
        _ui.Host.Step();
        return Assert.IsType<FileChooserViewController>(NavigationController.CurrentViewController);
    }

    /// <summary>
    /// Copies files under new names into the folder the chooser lists. The name and the content are
    /// given apart, so a picture can be given a name that is not a picture's.
    /// </summary>
    private void Pictures(params (string Name, string Source)[] files)
    {
        string folder = _ui.Host.Context.Paths.PicturesPath;
        Directory.CreateDirectory(folder);
        foreach (var (name, source) in files)
            File.Copy(source, Path.Combine(folder, name));
    }

    [Fact]
    public void A_chosen_photo_becomes_the_first_page_and_the_tip_goes()
    {
        Pictures(("beach.jpg", Sample(2)), ("notes.txt", Sample(3)));
        var screen = OpenScreen();
        Assert.True(screen._myImagesView.MyImagesTip.ActiveSelf);
        Assert.False(screen._myImagesView.btnCamera.GameObject.ActiveSelf);

        var chooser = Add(screen);
        // notes.txt holds real picture data, yet it is left out: the chooser goes by the file
        // name, not the content.
        Assert.Equal(new[] { "beach.jpg" }, chooser.Files.Select(Path.GetFileName));
        chooser.view.rows[0].OnClick.Invoke();
        chooser.view.btnChoose.OnClick.Invoke();
        _ui.Host.Step(3);

        Assert.Same(screen, NavigationController.CurrentViewController);
        var picture = Assert.Single(screen.Pages);
        Assert.Equal(("MyImages_1.jpg", true), (picture.Filename, picture.IsStrictlyFree));
        Assert.True(File.Exists(picture.TexturePath) && File.Exists(picture.CoverPath));
        Assert.False(screen._myImagesView.MyImagesTip.ActiveSelf);
        Assert.NotNull(screen._myImagesView.pageTexture.Texture);

        Pictures(("later.jpg", Sample(3)));
        _ui.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        chooser = Add(screen);
        chooser.view.rows[1].OnClick.Invoke();
        chooser.view.btnChoose.OnClick.Invoke();
        _ui.Host.Step(3);
        // The newest photo comes first: the second one got index 1 and stands before index 0.
        Assert.Equal(new[] { 1, 0 }, screen.Pages.Select(p => p.IndexInPictureSet));
    }

    [Fact]
    public void A_cancelled_pick_or_a_broken_picture_adds_nothing()
    {
        string broken = Path.Combine(_ui.Host.Context.Paths.DataPath, "broken.jpg");
        // The .jpg name gets this file into the chooser, but its few bytes cannot be decoded as a
        // picture, so the failure comes only after the choice.
        File.WriteAllBytes(broken, new byte[] { 0xFF, 0xD8, 0xFF, 0x00, 1, 2, 3 });
        Pictures(("broken.jpg", broken));
        var screen = OpenScreen();

        Add(screen).view.btnCancel.OnClick.Invoke();
        _ui.Host.Step(3);
        Assert.Empty(screen.Pages);

        var chooser = Add(screen);
        chooser.view.rows[0].OnClick.Invoke();
        chooser.view.btnChoose.OnClick.Invoke();
        _ui.Host.Step(3);
        Assert.Empty(screen.Pages);
        // The failed import must leave no file behind, since a later rebuild from the folder would
        // take it for a photo.
        Assert.Empty(Directory.GetFiles(MyImagesGallery.GALLERY_FOLDER, "*.jpg"));
        Assert.True(screen._myImagesView.MyImagesTip.ActiveSelf);
    }

    [Fact]
    public void Deleting_a_photo_asks_first_then_removes_its_files_and_page_and_the_back_key_does_nothing()
    {
        Photo("MyImages_1.jpg");
        var screen = OpenScreen();
        var picture = Assert.Single(screen.Pages);
        // The click only opens the question; the files and the page go when its yes callback runs.
        _ui.Click(screen._myImagesView.btnDelete);
        var question = Assert.IsType<PopUpYesNoViewController>(NavigationController.CurrentViewController);
        question.onYesClick!();
        _ui.Host.Step();
        Assert.Empty(screen.Pages);
        Assert.False(File.Exists(picture.TexturePath));
        Assert.True(screen._myImagesView.MyImagesTip.ActiveSelf);

        // Escape leaves this screen where it is. Only the click on btnBack below takes it off and
        // empties the stack of view controllers.
        _ui.Host.PressKey(Engine.Hosting.Key.Escape);
        _ui.Host.Step();
        Assert.Same(screen, NavigationController.CurrentViewController);
        _ui.Click(screen._myImagesView.btnBack);
        Assert.Null(NavigationController.TopViewController());
    }
}
