using System.Globalization;
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The page shown: its cover, the board size, playing and deleting.</summary>
public sealed partial class MyImagesPlayPackageViewController
{
    /// <summary>Shows the page at <paramref name="index"/> (kept within the pages) with its cover.</summary>
    public void ShowPage(int index)
    {
        var v = _myImagesView;
        _current = _pages.Count == 0 ? 0 : Math.Clamp(index, 0, _pages.Count - 1);
        ReleaseCover();
        if (CurrentPicture is { } picture)
        {
            _shownCover = PictureGame.LoadCover(picture);
            if (_shownCover != null)
                PictureGame.Fit(v.pageTexture, _shownCover, Templates.MyImagesPlayPackageViewTemplate.PictureWidth, Templates.MyImagesPlayPackageViewTemplate.PictureHeight);
        }
        v.labelPageNumber.Text = _pages.Count == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"{_current + 1} / {_pages.Count}");
        SettingsView.EnabledBtn(v.btnPrevPage, _current > 0);
        SettingsView.EnabledBtn(v.btnNextPage, _current < _pages.Count - 1);
    }

    // The cover was made at run time for this page: it is destroyed with it.
    private void ReleaseCover()
    {
        _myImagesView.pageTexture.Texture = null;
        _shownCover?.Destroy();
        _shownCover = null;
    }

    private void StepMode(int step)
    {
        PictureGame.StepMode(step);
        ShowMode();
    }

    private void ShowMode() => PictureGame.ShowMode(_myImagesView.labelMode, _myImagesView.btnPrevMode, _myImagesView.btnNextMode);

    private void OnPlayClick()
    {
        if (CurrentPicture is { } picture)
            PictureGame.Play(picture);
    }

    /// <summary>Asks first; yes removes the photo, its files, its saved game and its like, and its page.</summary>
    private void OnDeleteClick()
    {
        if (CurrentPicture is not { } picture)
            return;
        var popUp = new PopUpYesNoViewController(Constants.DELETE_PICTURE_TITLE, Constants.DELETE_PICTURE_MSG);
        popUp.onYesClick = () =>
        {
            NavigationController.PopViewController();
            DeletePicture(picture);
        };
        popUp.onNoClick = NavigationController.PopViewController;
        NavigationController.PushViewControllerPopUp(popUp);
    }

    public void DeletePicture(Picture picture)
    {
        int at = _current;
        ReleaseCover();
        buildedPictureSet.DeletePicture(picture);
        if (SettingsManager.HasKey(picture.Filename))
            picture.PicturesLikeState = (int)Picture.LIKE_PICTURE_STATES.UNDEFINED;
        RebuildPages(null);
        ShowPage(at);
        updateTipActiveState();
    }
}
