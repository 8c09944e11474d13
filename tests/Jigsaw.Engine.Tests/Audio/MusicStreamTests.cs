/*
 * Checks decoding at both ends: shipped sounds must open with the expected format and rewind
 * exactly, and bytes that are no sound must be refused. Clips are made from a path and from
 * memory, because the two report bad data differently.
 */
using Jigsaw.Engine.Audio;
using Jigsaw.Engine.Audio.Decoding;

namespace Jigsaw.Engine.Tests.Audio;

public sealed class MusicStreamTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-music-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    private static string Shipped(params string[] parts)
    {
        // Climbs from the test binaries' folder to the one holding the solution file, so the tests
        // work from whatever build folder they run in below it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Jigsaw.slnx")))
                return Path.Combine(new[] { dir.FullName, "assets" }.Concat(parts).ToArray());
        }
        throw new DirectoryNotFoundException("repository root");
    }

    [Theory]
    [InlineData("StreamingAssets/5-compressed.mp3", 44100, 2, 40.0)]
    [InlineData("Resources/Sounds/congratulations.wav", 22050, 1, 1.0)]
    public void The_shipped_track_and_effects_decode_from_file_or_data(string file, int rate, int channels, double atLeastSeconds)
    {
        string path = Shipped(file.Split('/'));
        // The same bytes go in by path and by memory, and both must decode alike.
        foreach (var clip in new[] { new AudioClip(path), AudioClip.FromData(File.ReadAllBytes(path), "copy") })
        {
            using var music = MusicStream.Open(clip);
            Assert.Equal(rate, music.SampleRate);
            Assert.Equal(channels, music.Channels);
            Assert.True(music.Duration.TotalSeconds >= atLeastSeconds, $"{file}: {music.Duration}");
            var first = new float[512];
            var again = new float[512];
            Assert.Equal(512, music.Read(first, 0, 512));
            // Reading after a rewind must repeat the first 512 samples exactly, so no decoder
            // state may linger.
            music.Rewind();
            music.Read(again, 0, 512);
            Assert.Equal(first, again);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a sound at all, only some text")]
    [InlineData("RIFF\0\0\0\0WAVEjunk")]
    [InlineData("OggS and then nothing that Vorbis can read")]
    public void Data_that_is_not_sound_is_refused_when_the_clip_is_made(string text)
    {
        var data = System.Text.Encoding.ASCII.GetBytes(text);
        // FromData checks its bytes at once and throws, whereas a clip made from a path accepts
        // the same bytes and reports a length of zero.
        Assert.Throws<InvalidDataException>(() => AudioClip.FromData(data, "bad"));
        string path = Path.Combine(_temp, "bad.mp3");
        File.WriteAllBytes(path, data);
        Assert.Equal(TimeSpan.Zero, new AudioClip(path).Length);
    }
}
