namespace Jigsaw.Game.Foundation;

/// <summary>
/// Immersive full screen on phones. A desktop window has no system bars to hide, so the calls do nothing here;
/// the flag values are kept because they are the phone's contract.
/// </summary>
public static class HideAndroidSystemUI
{
    public const int SYSTEM_UI_FLAG_HIDE_NAVIGATION = 2;
    public const int SYSTEM_UI_FLAG_FULLSCREEN = 4;
    public const int SYSTEM_UI_FLAG_LAYOUT_STABLE = 256;
    public const int SYSTEM_UI_FLAG_LAYOUT_HIDE_NAVIGATION = 512;
    public const int SYSTEM_UI_FLAG_LAYOUT_FULLSCREEN = 1024;
    public const int SYSTEM_UI_FLAG_IMMERSIVE = 2048;
    public const int SYSTEM_UI_FLAG_IMMERSIVE_STICKY = 4096;

    /// <summary>The visibility the phone asks for: immersive sticky full screen with hidden navigation.</summary>
    public const int ImmersiveFlags = SYSTEM_UI_FLAG_IMMERSIVE_STICKY | SYSTEM_UI_FLAG_LAYOUT_FULLSCREEN
        | SYSTEM_UI_FLAG_LAYOUT_HIDE_NAVIGATION | SYSTEM_UI_FLAG_LAYOUT_STABLE | SYSTEM_UI_FLAG_FULLSCREEN
        | SYSTEM_UI_FLAG_HIDE_NAVIGATION;

    /// <summary>Hides the system bars on a phone; nothing on a desktop.</summary>
    public static void DisableNavUI()
    {
    }
}
