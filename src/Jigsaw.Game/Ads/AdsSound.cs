using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;

namespace Jigsaw.Game.Ads;

/// <summary>
/// The game's sound around a rewarded video: everything is muted while it plays, and afterwards music and effects
/// each go back to what the player chose for them ("music_muted", "sound_muted"), so a player who muted only the
/// effects does not get them back after a video.
/// </summary>
public static class AdsSound
{
    static AdsSound()
    {
        GameRuntime.RegisterReset(() => ApplyMute = DefaultApply);
    }

    /// <summary>Sets the mute of the music and of the effects (the music player's two sources); tests record it.</summary>
    public static Action<bool, bool> ApplyMute { get; set; } = DefaultApply;

    public static void MuteForAdvert() => ApplyMute(true, true);

    public static void RestoreAfterAdvert() =>
        ApplyMute(SettingsManager.GetBoolean(SettingsManager.isMusicMuted, false), SettingsManager.GetBoolean(SettingsManager.isSoundMuted, false));

    private static void DefaultApply(bool musicMuted, bool effectsMuted)
    {
        if (MusicPlayer.Source is { } music && music)
            music.Mute = musicMuted;
        if (MusicPlayer.SoundsSource is { } effects && effects)
            effects.Mute = effectsMuted;
    }
}
