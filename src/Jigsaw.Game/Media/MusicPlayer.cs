namespace Jigsaw.Game.Media;

/// <summary>The effect sounds of the economy screens, logged while the music player is not in the game. Minimal
/// until its own screen/service is built.</summary>
public static class MusicPlayer
{
    public static void PlayMagnetBuySound() => GameRuntime.Log.Info("Sound: coins");

    public static void PLayPigTweakSound() => GameRuntime.Log.Info("Sound: piggy bank");
}
