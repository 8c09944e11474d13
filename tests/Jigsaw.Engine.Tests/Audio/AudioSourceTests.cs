/*
 * Checks AudioSource against the fixture's recording audio host, which notes the music path, the
 * volume and the effects played. IsMusic decides the route: a music clip becomes the host's
 * current track, while other clips are played as effects.
 */
using Jigsaw.Engine.Audio;

namespace Jigsaw.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HostFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Music_plays_until_stopped_or_its_source_is_disabled()
    {
        var source = _f.Context.Scenes.CreateObject("Music").AddComponent<AudioSource>();
        source.IsMusic = true;
        source.Loop = true;
        source.Clip = new AudioClip("/music/theme.ogg");
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal("/music/theme.ogg", _f.Host.Audio.MusicPath);

        source.Volume = 0.3f;
        Assert.Equal(0.3f, _f.Host.Audio.MusicVolume);
        // Disabling the component has to stop the host's track too, not just change what the
        // source reports.
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.False(_f.Host.Audio.IsMusicPlaying);
    }

    [Fact]
    public void An_effect_that_cannot_be_loaded_stays_silent_with_one_log_line()
    {
        var source = _f.Context.Scenes.CreateObject("Fx").AddComponent<AudioSource>();
        source.Clip = new AudioClip("/missing/click.wav");
        source.Play();
        // The second attempt must neither play nor log again; Assert.Single fails on a repeated
        // message.
        source.Play();
        Assert.Empty(_f.Host.Audio.EffectsPlayed);
        Assert.Single(_f.Log.Messages, m => m.Contains("/missing/click.wav"));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void An_effect_from_a_file_is_played()
    {
        string file = Path.Combine(_f.Context.Paths.DataPath, "click.wav");
        // One byte is no real sound, but the file exists and the host only records its path.
        File.WriteAllBytes(file, new byte[] { 1 });
        var source = _f.Context.Scenes.CreateObject("Fx").AddComponent<AudioSource>();
        source.PlayOneShot(new AudioClip(file), 0.5f);
        Assert.Equal(new[] { file }, _f.Host.Audio.EffectsPlayed);
    }
}
