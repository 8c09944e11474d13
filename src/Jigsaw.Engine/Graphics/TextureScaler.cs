namespace Jigsaw.Engine.Graphics;

/// <summary>
/// Bilinear resize on the CPU. The destination rows are split among worker threads and the caller waits for all
/// of them; each row depends only on the source, so the result is the same however the rows are split.
/// Sample positions and weights are 8-bit fixed point, so the pixels are identical on every machine.
/// </summary>
public static class TextureScaler
{
    /// <summary>Rows a worker takes at a time: enough that handing out work costs little.</summary>
    private const int RowsPerChunk = 16;

    private const int MaxWorkers = 4;

    /// <summary>A new texture of the given size holding the whole source resized.</summary>
    public static Texture Bilinear(Texture source, int width, int height) =>
        Bilinear(source, 0, 0, source.Width, source.Height, width, height);

    /// <summary>
    /// A new texture of the given size holding the source rectangle (lower-left corner at
    /// (<paramref name="x"/>, <paramref name="y"/>), row 0 at the bottom) resized: a crop and a resize in one pass.
    /// </summary>
    public static unsafe Texture Bilinear(Texture source, int x, int y, int cropWidth, int cropHeight, int width, int height)
    {
        if (cropWidth <= 0 || cropHeight <= 0 || x < 0 || y < 0 || x + cropWidth > source.Width || y + cropHeight > source.Height)
            throw new ArgumentOutOfRangeException(nameof(cropWidth), $"Crop {cropWidth} x {cropHeight} at ({x}, {y}) does not fit {source}.");
        // Every destination pixel is written, so the array need not be cleared first.
        var result = new Texture(width, height, GC.AllocateUninitializedArray<Color32>(width * height), source.Name) { Filter = source.Filter };
        var columns = Samples(cropWidth, width, x);
        var rows = Samples(cropHeight, height, y);
        int stride = source.Width;
        fixed (Color32* src = source.Pixels)
        fixed (Color32* dst = result.Pixels)
        fixed (Sample* columnSamples = columns)
        {
            // Pointers cannot be captured by the worker lambda; their addresses can, and both arrays stay pinned
            // until every worker has returned.
            nint srcAddress = (nint)src, dstAddress = (nint)dst, columnsAddress = (nint)columnSamples;
            int chunks = (height + RowsPerChunk - 1) / RowsPerChunk;
            // A few workers do it: more only add start-up and idle spinning to the CPU time.
            var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, MaxWorkers) };
            Parallel.For(0, chunks, options, chunk =>
            {
                int end = Math.Min(height, (chunk + 1) * RowsPerChunk);
                for (int row = chunk * RowsPerChunk; row < end; row++)
                    ScaleRow((Color32*)srcAddress, stride, (Color32*)dstAddress + (long)row * width, width, columnsAddress, rows[row]);
            });
        }
        return result;
    }

    /// <summary>For each destination pixel along one axis: the first source index and the 8-bit weight of the next,
    /// sampling at pixel centres ((d + 0.5) × source / destination − 0.5), clamped to the edge pixels.</summary>
    private static Sample[] Samples(int sourceSize, int destinationSize, int origin)
    {
        var samples = new Sample[destinationSize];
        long max = (long)(sourceSize - 1) * 256;
        for (int d = 0; d < destinationSize; d++)
        {
            long position = ((2L * d + 1) * sourceSize * 256) / (2L * destinationSize) - 128;
            position = Math.Clamp(position, 0, max);
            int first = (int)(position >> 8);
            int weight = (int)(position & 255);
            int second = Math.Min(first + 1, sourceSize - 1);
            samples[d] = new Sample(origin + first, origin + second, weight);
        }
        return samples;
    }

    /// <summary>
    /// One destination row. Per channel: bottom = l(a) × (256 − wx) + l(b) × wx, top likewise, and
    /// result = (bottom × (256 − wy) + top × wy + 32768) >> 16. Two channels share one integer at a time: each
    /// horizontal sum is at most 255 × 256 and fits its 16-bit lane, each vertical sum its 32-bit lane, so the
    /// packed arithmetic gives exactly the per-channel values.
    /// </summary>
    private static unsafe void ScaleRow(Color32* src, int stride, Color32* dst, int width, nint columnsAddress, Sample row)
    {
        uint* lower = (uint*)(src + (long)row.First * stride);
        uint* upper = (uint*)(src + (long)row.Second * stride);
        ulong wy = (ulong)row.Weight, iy = 256 - wy;
        uint* output = (uint*)dst;
        const uint Even = 0x00FF00FF;
        const ulong Round = 0x0000800000008000;
        var columns = (Sample*)columnsAddress;
        for (int d = 0; d < width; d++)
        {
            Sample* c = columns + d;
            uint wx = (uint)c->Weight, ix = 256 - wx;
            uint la = lower[c->First], lb = lower[c->Second], ua = upper[c->First], ub = upper[c->Second];
            // Red and blue, then green and alpha, in 16-bit lanes.
            uint bottomRb = (la & Even) * ix + (lb & Even) * wx;
            uint topRb = (ua & Even) * ix + (ub & Even) * wx;
            uint bottomGa = ((la >> 8) & Even) * ix + ((lb >> 8) & Even) * wx;
            uint topGa = ((ua >> 8) & Even) * ix + ((ub >> 8) & Even) * wx;
            ulong rb = (Spread(bottomRb) * iy + Spread(topRb) * wy + Round) >> 16;
            ulong ga = (Spread(bottomGa) * iy + Spread(topGa) * wy + Round) >> 16;
            output[d] = (uint)(rb & 0xFF) | (uint)((ga & 0xFF) << 8) | (uint)(((rb >> 32) & 0xFF) << 16) | (uint)(((ga >> 32) & 0xFF) << 24);
        }
    }

    /// <summary>Two 16-bit lanes into two 32-bit lanes.</summary>
    private static ulong Spread(uint lanes) => (lanes & 0xFFFF) | ((ulong)(lanes >> 16) << 32);

    private readonly record struct Sample(int First, int Second, int Weight);
}
