using Jigsaw.Game.Ads;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Online;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The page's buttons: play (or play after a rewarded video), like, zoom out to the thumbnails, mail
/// the picture, make it the wallpaper, and delete an own photo.</summary>
public sealed partial class PlayPackageItem
{
    public const string MailSubject = "Vorrel Jigsaw Puzzles";

    private void BindButtons()
    {
        ClearButtons();
        BtnPlay.OnClick.Add(OnPlayBtnClick);
        BtnPlayVideo.OnClick.Add(OnPlayBtnClick);
        btnZoomOut.OnClick.Add(OnZoomOutClicked);
        btnLikeImage.OnChange.Add(OnLikeBtnClicked);
        BtnSendMail.OnClick.Add(OnEmailButtonClick);
        BtnSave.OnClick.Add(OnWallPaperBtnClicked);
    }

    private void ClearButtons()
    {
        BtnPlay.OnClick.Clear();
        BtnPlayVideo.OnClick.Clear();
        btnZoomOut.OnClick.Clear();
        btnLikeImage.OnChange.Clear();
        BtnSendMail.OnClick.Clear();
        BtnSave.OnClick.Clear();
    }

    /// <summary>Play (also a long press): a rewarded video first where one is due and loaded; a locked
    /// picture leads to its set's purchase on the image-of-the-day screen; any other opens the selector.</summary>
    public void OnPlayBtnClick()
    {
        GCCollector.GCCollect();
        GameRuntime.Log.Info($"OnPlayButtonClick: {isDailyPlay} {AdsManager.IsRewardedVideoLoaded()}");
        if (isDailyPlay)
        {
            if (AdsManager.IsRewardedVideoLoaded())
            {
                AdsManager.ShowRewardedVideo(OnPlayRewarded, false);
                return;
            }
            AdsManager.PreloadRewardedVideo();
        }
        if (!isDownloading || _picture == null)
            return;
        if (_picture.isBlockedPicture)
            return; // bought on the image-of-the-day screen, which is not built yet; nowhere else
        NavigationController.PushViewControllerPopUp(new SelectorDifficultyViewControlller(this));
    }

    /// <summary>The selector's play: the page's press callback with the page's own picture.</summary>
    public void OnPicturePressed()
    {
        if (_picture != null)
            onPicturePressCallback?.Invoke(_picture);
    }

    private void OnPlayRewarded(bool finished)
    {
        GameRuntime.Log.Info("PlayPackageView: SHOW REWARDED VIDEO: ");
        if (!finished)
            return;
        GameRuntime.Log.Info("FINISHED VIDEO");
        isDailyPlay = false;
        BtnPlay.GameObject.SetActive(true);
        BtnPlayVideo.GameObject.SetActive(false);
    }

    /// <summary>
    /// The like toggle, after its own click: never rated becomes liked and the server hears of it (once, on the
    /// first like ever); disliked becomes liked and liked becomes disliked, on this device alone.
    /// </summary>
    public void OnLikeBtnClicked()
    {
        if (_picture == null)
            return;
        switch (PicturesLikeState)
        {
            case Picture.LIKE_PICTURE_STATES.UNDEFINED:
                _picture.PicturesLikeState = (int)Picture.LIKE_PICTURE_STATES.LIKED;
                ServerManager.SendLikeOrDislike(_picture.Filename, true);
                break;
            case Picture.LIKE_PICTURE_STATES.DISLIKED:
                _picture.PicturesLikeState = (int)Picture.LIKE_PICTURE_STATES.LIKED;
                break;
            default:
                _picture.PicturesLikeState = (int)Picture.LIKE_PICTURE_STATES.DISLIKED;
                break;
        }
        btnLikeImage.Set(PicturesLikeState == Picture.LIKE_PICTURE_STATES.LIKED, notify: false);
    }

    private void OnZoomOutClicked() => PlayScrollHelper.Instance?.ChangeStateThumbnails();

    private void OnEmailButtonClick()
    {
        if (_picture != null)
            EmailSender.SharedEmail(MailSubject, Constants.SHARE_EMAIL_MSG(starPanel.MaxDifficulty), _picture.TexturePath);
    }

    private void OnWallPaperBtnClicked() => WallPaperHelper.SetImgAsWallPaper(_picture);

    private void showDeletePicturePopUp()
    {
        var popUp = new PopUpYesNoViewController(Constants.DELETE_PICTURE_TITLE, Constants.DELETE_PICTURE_MSG);
        popUp.onYesClick = () =>
        {
            popUp.onYesClick = null;
            _builder?.DeletePlayPackageItem(this);
            NavigationController.PopViewController();
        };
        popUp.onNoClick = () =>
        {
            popUp.onNoClick = null;
            NavigationController.PopViewController();
        };
        NavigationController.PushViewControllerPopUp(popUp);
    }
}
