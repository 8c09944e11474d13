using System.Runtime.InteropServices;
using Jigsaw.Engine.Audio;
using Jigsaw.Engine.MonoGame;
using Jigsaw.Engine.Services;
using Microsoft.Xna.Framework.Audio;

namespace Jigsaw.Desktop.Tests.Audio;

/// <summary>
/// The sound back end on a real OpenAL device. OpenAL Soft's "null" output gives a device on any machine, sound
/// card or not; it must be chosen in the native environment before the first sound call opens the device.
/// (The run without any device is the window test's, in a child process.)
/// </summary>
public sealed class MonoGameAudioTests : IDisposable
{
    // tone.ogg: a quarter second of a 440 Hz sine, mono at 22,050 Hz, made with sox for these tests.
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures");

    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-audio-").FullName;
    private readonly Log _log = new();
    private readonly LogCapture _capture;
    private readonly MonoGameAudio _audio;

    static MonoGameAudioTests()
    {
        if (OperatingSystem.IsLinux())
            _ = setenv("ALSOFT_DRIVERS", "null", 1);
    }

    public MonoGameAudioTests()
    {
        _capture = new LogCapture(_log);
        _audio = new MonoGameAudio(_log);
    }

    public void Dispose()
    {
        _audio.Dispose();
        _capture.Dispose();
        Directory.Delete(_temp, recursive: true);
    }

    [Fact]
    public void Wav_and_ogg_effects_load_with_their_length_and_ogg_music_streams_until_stopped()
    {
        Assert.True(_audio.HasDevice, string.Join("\n", _capture.Messages));

        var wav = Assert.IsType<SoundEffect>(_audio.LoadEffect(WriteTone(Path.Combine(_temp, "tone.wav"), seconds: 0.5)));
        var ogg = Assert.IsType<SoundEffect>(_audio.LoadEffect(Path.Combine(Fixtures, "tone.ogg")));
        Assert.InRange(wav.Duration.TotalSeconds, 0.49, 0.51);
        Assert.InRange(ogg.Duration.TotalSeconds, 0.24, 0.26);
        _audio.PlayEffect(wav, 2f);
        _audio.PlayEffect(ogg, -1f);

        _audio.PlayMusic(new AudioClip(Path.Combine(Fixtures, "tone.ogg")), 0.5f, loop: true);
        Assert.True(_audio.IsMusicPlaying);
        _audio.SetMusicVolume(0.1f);
        _audio.StopMusic();
        Assert.False(_audio.IsMusicPlaying);
        Assert.DoesNotContain(_capture.Entries, e => e.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData("missing.wav", null)]
    [InlineData("missing.ogg", null)]
    [InlineData("noise.wav", "not a sound")]
    [InlineData("noise.ogg", "not a sound either")]
    public void A_sound_that_cannot_be_read_gives_no_effect_and_a_log_line(string file, string? content)
    {
        string path = Path.Combine(_temp, file);
        if (content != null)
            File.WriteAllText(path, content);

        Assert.Null(_audio.LoadEffect(path));
        _audio.PlayMusic(new AudioClip(path), 1f, loop: false);

        Assert.False(_audio.IsMusicPlaying);
        Assert.Equal(2, _capture.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains(path, StringComparison.Ordinal)));
    }

    [Fact]
    public void Mp3_music_streams_and_a_track_that_is_not_repeated_ends_by_itself()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets", "5-compressed.mp3");
        _audio.PlayMusic(AudioClip.FromData(File.ReadAllBytes(shipped), "5-compressed.mp3"), 0.2f, loop: false);
        Assert.True(_audio.IsMusicPlaying, string.Join("\n", _capture.Messages));
        _audio.SetMusicLoop(true);
        _audio.StopMusic();
        Assert.False(_audio.IsMusicPlaying);

        _audio.PlayMusic(new AudioClip(WriteTone(Path.Combine(_temp, "short.wav"), seconds: 0.3)), 1f, loop: false);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The frame dispatcher is what asks the stream for more samples, as the game loop does every frame.
        while (_audio.IsMusicPlaying && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            Microsoft.Xna.Framework.FrameworkDispatcher.Update();
            Thread.Sleep(10);
        }
        Assert.False(_audio.IsMusicPlaying);
        Assert.DoesNotContain(_capture.Entries, e => e.Level != LogLevel.Info);
    }

    /// <summary>A mono 16-bit PCM sine tone as a WAV file.</summary>
    private static string WriteTone(string path, double seconds)
    {
        const int rate = 22050;
        int samples = (int)(rate * seconds);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (int i = 0; i < samples; i++)
            writer.Write((short)(Math.Sin(2 * Math.PI * 440 * i / rate) * 8000));
        return path;
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);
}
