using Jigsaw.Game.Content;
using Jigsaw.Game.Events;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The way back to a special set's own screen after a puzzle of it: once the main play screen's
/// thumbnails are built, the own-photo screen, the image of the day or the special-event pop-up opens over it.</summary>
public sealed partial class GameManager
{
    /// <summary>The flag's other way down: the main play screen calls this when it is shown again over a
    /// special screen that went without taking over (failed, dropped, closed before its build ended), so the
    /// loading view is never left up for ever.</summary>
    public static void ClearOpenedLastPlayerPackage()
    {
        if (!IsOpenedLastPlayerPackage)
            return;
        IsOpenedLastPlayerPackage = false;
        ThumbnailsBuilder.OnPreviewBuilded -= onPreviewBuilded;
        UIManager.HideLoadingView();
    }

    private static void OnMainMenuBuilded()
    {
        ThumbnailsBuilder.OnPreviewBuilded -= OnMainMenuBuilded;
        try
        {
            openLastPlayedPackage();
        }
        catch (Exception e)
        {
            GameRuntime.Log.Error("The last played set's screen did not open", e);
            ClearOpenedLastPlayerPackage();
        }
        processGameMessages();
    }

    private static void openLastPlayedPackage()
    {
        var type = _lastPictureSetType;
        _lastPictureSetType = PictureSetType.REGULAR;
        switch (type)
        {
            case PictureSetType.SPECIAL_EVENT:
                IsOpenedLastPlayerPackage = false;
                UIManager.HideLoadingView();
                GameRuntime.Log.Info("Analytics: special event view");
                NavigationController.PushViewControllerPopUp(new SpecialEventViewController());
                break;
            case PictureSetType.IMAGE_OF_THE_DAY:
                ThumbnailsBuilder.OnPreviewBuilded += onPreviewBuilded;
                NavigationController.PushViewController(new ImageOfTheDayViewController());
                break;
            case PictureSetType.MY_IMAGES:
                OpenGalleryPackage();
                break;
            default:
                // Nothing to open: the flag must not keep the loading view up.
                ClearOpenedLastPlayerPackage();
                break;
        }
    }

    private static void onPreviewBuilded()
    {
        ThumbnailsBuilder.OnPreviewBuilded -= onPreviewBuilded;
        IsOpenedLastPlayerPackage = false;
    }

    private static void OpenGalleryOnBuilded()
    {
        ThumbnailsBuilder.OnPreviewBuilded -= OpenGalleryOnBuilded;
        OpenGalleryPackage();
    }

    private static void OpenGalleryPackage()
    {
        IsOpenedLastPlayerPackage = false;
        NavigationController.PushViewController(new MyImagesPlayPackageViewController());
    }

    /// <summary>The obsolete-version question, except on the way back from a puzzle.</summary>
    private static void processGameMessages()
    {
        if (!SceneManager.IsReturnFromGameScene)
            StandardPopUp.ShowGameObsoletePopUp();
    }
}
