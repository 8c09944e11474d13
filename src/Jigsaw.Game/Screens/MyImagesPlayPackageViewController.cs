using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The own-photo screen: the player's photos as the "MyImages" set, newest first, one page at a time, each
/// playable at a board size of the player's choice and deletable; "add a photo" opens the picker, and a photo it
/// stores becomes a new page at once. A tip shows while there is no photo. Only the screen's own back button
/// closes it (the back key does nothing here).
/// </summary>
public sealed partial class MyImagesPlayPackageViewController : ViewControllerBase
{
    /// <summary>Raised when the picker reports a stored photo.</summary>
    public static event Action? ImageFromGalleryAdded;

    public readonly MyImagesPlayPackageView _myImagesView;
    public PictureSet buildedPictureSet = null!;
    public MyImagesGallery myImagesHelper = null!;

    private readonly List<Picture> _pages = new();
    private int _current;
    private Texture? _shownCover;

    static MyImagesPlayPackageViewController()
    {
        GameRuntime.RegisterReset(() => ImageFromGalleryAdded = null);
    }

    public MyImagesPlayPackageViewController()
        : base(typeof(MyImagesPlayPackageViewController))
    {
        _myImagesView = CreateView<MyImagesPlayPackageView>(PREFABS_FEATURES.MYIMAGES_PLAY_PACKAGE_VIEW);
    }

    /// <summary>The pictures in page order (newest first).</summary>
    public IReadOnlyList<Picture> Pages => _pages;

    /// <summary>The picture of the page shown, or none.</summary>
    public Picture? CurrentPicture => _pages.Count > 0 ? _pages[_current] : null;

    internal static void RaiseImageFromGalleryAdded() => ImageFromGalleryAdded?.Invoke();

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        myImagesHelper = new MyImagesGallery(_myImagesView.GameObject.Name);
        buildedPictureSet = MyImagesGallery.CreateMyImagesPackage();
        SavedGamesLoader.Load();
        Puzzle.GameState.PictureSetAlias = buildedPictureSet.Alias ?? Content.Content.MyImagesAlias;
        RebuildPages(null);
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _myImagesView;
        ImageFromGalleryAdded += OnImageFromGalleryAdded;
        v.btnCamera.GameObject.SetActive(false);
        v.btnBack.OnClick.Set(OnBackClick);
        v.btnCamera.OnClick.Set(OnCameraClick);
        v.btnAddImage.OnClick.Set(OnGalleryClick);
        v.btnPrevPage.OnClick.Set(() => ShowPage(_current - 1));
        v.btnNextPage.OnClick.Set(() => ShowPage(_current + 1));
        v.btnPrevMode.OnClick.Set(() => StepMode(-1));
        v.btnNextMode.OnClick.Set(() => StepMode(+1));
        v.btnPlay.OnClick.Set(OnPlayClick);
        v.btnDelete.OnClick.Set(OnDeleteClick);
        ShowMode();
    }

    public override void ShowView()
    {
        base.ShowView();
        updateTipActiveState();
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = _myImagesView;
        ImageFromGalleryAdded -= OnImageFromGalleryAdded;
        foreach (var button in new[] { v.btnBack, v.btnCamera, v.btnAddImage, v.btnPrevPage, v.btnNextPage, v.btnPrevMode, v.btnNextMode, v.btnPlay, v.btnDelete })
            button.OnClick.Clear();
    }

    public override void OnViewConstructed()
    {
        base.OnViewConstructed();
        ShowPage(0);
        UIManager.HideLoadingView();
    }

    public override void DisposeView()
    {
        ReleaseCover();
        base.DisposeView();
    }

    public void OnBackClick() => NavigationController.PopViewController();

    public void OnGalleryClick() => myImagesHelper.OnOpenImageGalleryButton(buildedPictureSet);

    public void OnCameraClick() => myImagesHelper.OnOpenCameraButton(buildedPictureSet);

    /// <summary>The tip shows exactly while the set has no available picture; the page shows otherwise.</summary>
    public void updateTipActiveState()
    {
        bool empty = buildedPictureSet.AvailableSize == 0;
        _myImagesView.MyImagesTip.SetActive(empty);
        _myImagesView.page.SetActive(!empty);
        _myImagesView.EnjoyImageLabel.GameObject.SetActive(!empty);
    }

    private void OnImageFromGalleryAdded()
    {
        var picture = MyImagesGallery.CreateNewPicture();
        picture.IsStrictlyFree = true;
        buildedPictureSet.AddPicture(picture);
        buildedPictureSet.UpdatePicturesAvailability();
        RebuildPages(picture);
        updateTipActiveState();
    }

    /// <summary>The pages anew, newest first, showing <paramref name="shown"/> (or the first).</summary>
    private void RebuildPages(Picture? shown)
    {
        _pages.Clear();
        _pages.AddRange(buildedPictureSet.Pictures.OfType<Picture>()
            .OrderByDescending(p => p.DateCreation).ThenByDescending(p => p.IndexInPictureSet));
        ShowPage(shown == null ? 0 : Math.Max(0, _pages.IndexOf(shown)));
    }
}
