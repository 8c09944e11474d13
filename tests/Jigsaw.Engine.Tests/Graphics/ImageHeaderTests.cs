/*
 * Checks ImageCodec's pixel limit at both ends. The theory feeds small encoded pictures with huge
 * declared sides to ReadSize, Decode, Verify and DecodeFile, and expects the last three to throw
 * InvalidDataException. The fact then encodes a 6 by 4 picture and moves the limit around its
 * exact pixel count.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.StandIn;

namespace Jigsaw.Engine.Tests.Graphics;

/// <summary>A picture's header is read before it is decoded: one that claims more pixels than the caller allows
/// is refused at once, from memory or from a file, whatever its tiny size.</summary>
public sealed class ImageHeaderTests
{
    public static TheoryData<string, byte[], int> Bombs => new()
    {
        { "bomb.jpg", ImageBomb.Jpeg(), 20000 },
        { "bomb.png", ImageBomb.Png(), 10000 },
    };

    [Theory]
    [MemberData(nameof(Bombs))]
    public void A_header_claiming_a_huge_size_is_refused_before_decoding(string name, byte[] bomb, int side)
    {
        Assert.True(bomb.Length < 2000);
        Assert.Equal((side, side), ImageCodec.ReadSize(bomb));

        // The limit is 16,777,216 pixels, while 10000 x 10000 is already 100,000,000.
        var fromMemory = Assert.Throws<InvalidDataException>(() => ImageCodec.Decode(bomb, name, 4096L * 4096));
        Assert.Contains($"{side} x {side} pixels", fromMemory.Message);
        Assert.Throws<InvalidDataException>(() => ImageCodec.Verify(bomb, name, 4096L * 4096));

        // The random prefix keeps parallel runs apart, and the name stays last to preserve the
        // extension.
        string file = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + name);
        File.WriteAllBytes(file, bomb);
        try
        {
            Assert.Contains("more than the limit", Assert.Throws<InvalidDataException>(() => ImageCodec.DecodeFile(file, 4096L * 4096)).Message);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_picture_within_the_limit_decodes_and_one_pixel_over_it_does_not()
    {
        byte[] png = ImageCodec.EncodePng(new Color32[6 * 4], 6, 4);

        Assert.Equal((6, 4), (ImageCodec.Decode(png, "", 24).Width, ImageCodec.Decode(png, "", 24).Height));
        // The limit is inclusive: 6 x 4 is 24 pixels, so 24 passes and 23 throws.
        Assert.Throws<InvalidDataException>(() => ImageCodec.Decode(png, "", 23));
        Assert.Throws<InvalidDataException>(() => ImageCodec.Decode("<html>busy</html>"u8.ToArray(), "page"));
    }
}
