using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services.Native;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The own-photo screen's widgets, set by its template, and the receiver of the picker's answer: its
/// object's name is the one the picker is given.</summary>
public sealed class MyImagesPlayPackageView : ViewBase, INativeMessageReceiver
{
    public const string ObjectName = "MyImagesPlayPackageView";

    public UIButton btnBack = null!;
    public UIButton btnAddImage = null!;
    public UIButton btnCamera = null!;
    public UIButton btnSpecialOffer = null!;
    public GameObject MyImagesTip = null!;
    public UILabel EnjoyImageLabel = null!;
    public GameObject specialOfferTimer = null!;

    // The page of the photo shown: its picture, the step buttons, the play and delete buttons, the board size.
    public GameObject page = null!;
    public UITexture pageTexture = null!;
    public UIButton btnPrevPage = null!;
    public UIButton btnNextPage = null!;
    public UILabel labelPageNumber = null!;
    public UIButton btnPlay = null!;
    public UIButton btnDelete = null!;
    public UIButton btnPrevMode = null!;
    public UIButton btnNextMode = null!;
    public UILabel labelMode = null!;

    public void OnNativeMessage(string method, string text)
    {
        if (method == Media.MyImagesGallery.AnswerMethod)
            IsImageFromGalleryChosen(text);
    }

    /// <summary>The picker stored a photo; the text is not read.</summary>
    public void IsImageFromGalleryChosen(string text) => MyImagesPlayPackageViewController.RaiseImageFromGalleryAdded();
}
