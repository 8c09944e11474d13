namespace Jigsaw.Game.Media;

/// <summary>The own-photo gallery as the menu flow asks it. Minimal until its own service is built: the picker
/// is never open.</summary>
public static class MyImagesGallery
{
    public static bool OpenGallery => false;
}
