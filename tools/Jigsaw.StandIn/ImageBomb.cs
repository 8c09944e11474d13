using System.Buffers.Binary;
using System.IO.Compression;

namespace Jigsaw.StandIn;

/// <summary>
/// Tiny JPEG and PNG files whose headers claim a huge size (20000 × 20000 for the JPEG, 10000 × 10000 for the PNG,
/// the largest whose header the decoder reads at all): a decoder that trusts the header allocates gigabytes
/// for a file of a few hundred bytes. For tests of the game's header check.
/// </summary>
public static class ImageBomb
{
    /// <summary>A baseline JPEG: start marker, one quantisation table, a frame header with the claimed size,
    /// and the end marker; no scan data.</summary>
    public static byte[] Jpeg(int width = 20000, int height = 20000)
    {
        using var jpeg = new MemoryStream();
        jpeg.Write([0xFF, 0xD8]);
        // DQT: length 67, table 0 of 64 ones.
        jpeg.Write([0xFF, 0xDB, 0x00, 0x43, 0x00]);
        jpeg.Write(Enumerable.Repeat((byte)1, 64).ToArray());
        // SOF0: length 11, 8-bit precision, height, width, one component (id 1, sampling 1x1, table 0).
        jpeg.Write([0xFF, 0xC0, 0x00, 0x0B, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01, 0x11, 0x00]);
        jpeg.Write(new byte[700]);
        jpeg.Write([0xFF, 0xD9]);
        return jpeg.ToArray();
    }

    /// <summary>A PNG: signature, a header chunk with the claimed size (8-bit RGBA), a few compressed bytes and
    /// the end chunk.</summary>
    public static byte[] Png(int width = 10000, int height = 10000)
    {
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        WriteChunk(png, "IHDR", header);
        using (var data = new MemoryStream())
        {
            using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
                zlib.Write(new byte[1024]);
            WriteChunk(png, "IDAT", data.ToArray());
        }
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        var sum = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(sum, Crc32([.. typeBytes, .. data]));
        png.Write(sum);
    }

    /// <summary>The CRC-32 of the PNG format (polynomial 0xEDB88320), bit by bit: these files are tiny.</summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
