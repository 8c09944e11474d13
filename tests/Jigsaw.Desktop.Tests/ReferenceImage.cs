using Jigsaw.Engine.Graphics;

namespace Jigsaw.Desktop.Tests;

/// <summary>
/// Compares a screenshot with its reference PNG in the test sources, within a per-channel tolerance and a small
/// share of differing pixels (software and hardware GL may round blending a step apart). On a mismatch it writes
/// a diff image to artifacts/; a missing reference fails. References are (re)written only when the environment
/// variable JIGSAW_UPDATE_REFERENCES is 1; look at them before committing.
/// </summary>
public static class ReferenceImage
{
    private const int ChannelTolerance = 8;
    private const double AllowedDifferingShare = 0.001;

    private static string Folder => Path.Combine(DesktopProcess.RepositoryRoot, "tests", "Jigsaw.Desktop.Tests", "References");

    public static void AssertMatches(string actualPath, string referenceName)
    {
        string reference = Path.Combine(Folder, referenceName);
        if (Environment.GetEnvironmentVariable("JIGSAW_UPDATE_REFERENCES") == "1")
        {
            Directory.CreateDirectory(Folder);
            File.Copy(actualPath, reference, overwrite: true);
            return;
        }
        Assert.True(File.Exists(reference), $"No reference '{reference}'; run the tests with JIGSAW_UPDATE_REFERENCES=1 to write it from '{actualPath}', and look at it.");

        var actual = ImageCodec.DecodeFile(actualPath);
        var expected = ImageCodec.DecodeFile(reference);
        Assert.True((actual.Width, actual.Height) == (expected.Width, expected.Height),
            $"'{actualPath}' is {actual.Width}x{actual.Height}, its reference {expected.Width}x{expected.Height}.");

        var diff = new Texture(actual.Width, actual.Height);
        int differing = 0;
        for (int i = 0; i < diff.Pixels.Length; i++)
        {
            var a = actual.Pixels[i];
            var e = expected.Pixels[i];
            bool same = Math.Abs(a.R - e.R) <= ChannelTolerance && Math.Abs(a.G - e.G) <= ChannelTolerance && Math.Abs(a.B - e.B) <= ChannelTolerance;
            // The diff shows the reference faintly, and every differing pixel in red.
            diff.Pixels[i] = same ? new Color32((byte)(e.R / 4), (byte)(e.G / 4), (byte)(e.B / 4), 255) : new Color32(255, 0, 0, 255);
            if (!same)
                differing++;
        }
        int allowed = (int)(diff.Pixels.Length * AllowedDifferingShare);
        if (differing <= allowed)
            return;
        string diffPath = Path.Combine(DesktopProcess.ArtifactsFolder, Path.GetFileNameWithoutExtension(referenceName) + "-diff.png");
        File.WriteAllBytes(diffPath, ImageCodec.EncodePng(diff));
        Assert.Fail($"'{actualPath}' differs from '{reference}' in {differing} pixels (at most {allowed} may); see '{diffPath}'.");
    }
}
