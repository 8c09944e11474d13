using Jigsaw.Engine.Audio;

namespace Jigsaw.Game.Media;

/// <summary>The effects the board and the economy play; each does nothing without a player or while the
/// effects are muted.</summary>
public sealed partial class MusicPlayer
{
    public static void PlayPuzzleGroupSound() => PlayEffect(i => i.puzzleCollision);

    public static void PlayCongratulationsSound() => PlayEffect(i => i.CongratulationsSound);

    /// <summary>A piece dropped: only while no other effect sounds, so a drop never cuts off or doubles one.</summary>
    public static void PlayPuzzlePutToFieldSound()
    {
        if (soundsSource is { IsPlaying: true })
            return;
        PlayEffect(i => i.puzzleClickedSound);
    }

    public static void PlayMagnetSound() => PlayEffect(i => i.MagnetSound);

    public static void PlayMagnetBuySound() => PlayEffect(i => i.MagnetBuySound);

    public static void PLayPigTweakSound() => PlayEffect(i => i.PigTweakSound);

    private static void PlayEffect(Func<MusicPlayer, AudioClip?> clip)
    {
        if (Instance is not { } player || soundsSource is not { } effects || !effects || effects.Mute)
            return;
        if (clip(player) is { } sound)
            effects.PlayOneShot(sound);
    }
}
