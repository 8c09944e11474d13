using Jigsaw.Game.Media.Plugins;

namespace Jigsaw.Game.Media.NativePlayer;

/// <summary>
/// The media picker: lets the player choose music of their own. The picker answers later with a message to
/// the scene object <see cref="objectName"/> calling <see cref="methodName"/> with "True" or "False"; the chosen
/// files are then read from <see cref="MediaFilesStorage"/>. Playback itself is the music player's, so the
/// player controls here do nothing.
/// </summary>
public sealed class Player
{
    public const string PickerClass = "com.mediapicker.MediaPickerStarter";
    public const string StorageClass = "com.mediapicker.MediaFilesStorage";

    public Player(string objectName = "", string methodName = "")
    {
        this.objectName = objectName;
        this.methodName = methodName;
    }

    public string objectName { get; }

    public string methodName { get; }

    public void ShowMediaLibrary()
    {
        using var picker = new NativeObject(PickerClass);
        NativePlugins.CallStatic(PickerClass, "openMediaPicker", AndroidActivity.getCurrentActivity(), objectName, methodName);
    }

    /// <summary>The paths of the audio files the player chose.</summary>
    public string[] MediaFilesStorage
    {
        get
        {
            using var storage = new NativeObject(StorageClass);
            return NativePlugins.CallStatic<string[]>(StorageClass, "getAudioFilesPath");
        }
    }

    public void _ShowMediaLibrary(System.Drawing.RectangleF rectangle) => ShowMediaLibrary();

    public void _Init()
    {
    }

    public void _Play()
    {
    }

    public void _Stop()
    {
    }

    public void _Pause()
    {
    }

    public void _SkipToNextItem()
    {
    }

    public void _SkipToPreviousItem()
    {
    }

    public void _SetVolume(float volume)
    {
    }

    public void _SetRepeateMode(int mode)
    {
    }
}
