using Jigsaw.Engine.Services.Native;

namespace Jigsaw.Game.Media.Plugins;

/// <summary>
/// The photo picker on the desktop: a file chooser for pictures opening in the player's pictures folder (the
/// desktop's own dialog where there is one, else the game's). A chosen picture is stored at the given photo and
/// cover paths and then, as the plugin does, "IsImageFromGalleryChosen" goes to the named object. A cancelled
/// choice, or a picture that cannot be read, sends nothing. The desktop has no camera mode: it picks a file too.
/// </summary>
public static class DesktopGalleryPicker
{
    public static readonly IReadOnlyList<string> PictureExtensions = new[] { "jpg", "jpeg", "png" };

    public static object? Open(DesktopActivity activity, string answerObject, string photoPath, string coverPath)
    {
        var request = new FileChooserRequest("Choose a photo", activity.Context.Paths.PicturesPath, PictureExtensions, "Pictures", false);
        FileChooser.Open(request, files =>
        {
            if (files.Count == 0)
                return;
            if (GalleryPhotoWriter.TryStore(files[0], photoPath, coverPath))
                activity.Context.Native.Messages.Post(answerObject, MyImagesGallery.AnswerMethod, "True");
        });
        return null;
    }
}
