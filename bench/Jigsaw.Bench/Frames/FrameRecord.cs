/*
 * Reads a tab-separated frame log into rows and condenses a list of them into one line of CPU
 * figures.
 */
using System.Globalization;

namespace Jigsaw.Bench.Frames;

/// <summary>A frame-time record as the game writes it (JIGSAW_FRAME_LOG): one row a frame.</summary>
public sealed record FrameRecord(int Frame, string Phase, double CpuMs, double WallMs)
{
    public const string Header = "frame\tphase\tcpu_ms\twall_ms";

    public static List<FrameRecord> Read(string path)
    {
        var lines = File.ReadAllLines(path);
        // The length test comes first so that an empty file gives this exception, not an index
        // error.
        if (lines.Length == 0 || lines[0] != Header)
            throw new InvalidDataException($"'{path}' does not start with the header \"{Header}\".");
        var rows = new List<FrameRecord>();
        foreach (string line in lines.Skip(1))
        {
            var cells = line.Split('\t');
            // A row cut short is skipped, but four cells with a malformed number still throw.
            if (cells.Length != 4)
                continue;
            rows.Add(new FrameRecord(
                int.Parse(cells[0], CultureInfo.InvariantCulture), cells[1],
                double.Parse(cells[2], CultureInfo.InvariantCulture), double.Parse(cells[3], CultureInfo.InvariantCulture)));
        }
        return rows;
    }

    /// <summary>"N frames: p50 a, p95 b, max c ms CPU, k over B ms (frames …)".</summary>
    public static string Summary(IReadOnlyList<FrameRecord> frames, double budget)
    {
        if (frames.Count == 0)
            return "no frames";
        // Ascending order is what Percentile and the maximum, cpu[^1], rely on.
        var cpu = frames.Select(f => f.CpuMs).OrderBy(v => v).ToArray();
        // Keeps the frames' given order, so the list below names the first twelve over budget, not
        // the slowest.
        var over = frames.Where(f => f.CpuMs > budget).ToArray();
        string list = over.Length == 0 ? "" : " (" + string.Join(", ", over.Take(12).Select(f => $"#{f.Frame} {f.Phase} {f.CpuMs:F1}")) + (over.Length > 12 ? ", ..." : "") + ")";
        return string.Create(CultureInfo.InvariantCulture,
            $"{frames.Count} frames: p50 {Percentile(cpu, 0.50):F2}, p95 {Percentile(cpu, 0.95):F2}, max {cpu[^1]:F2} ms CPU; {over.Length} over {budget:F0} ms{list}");
    }

    /// <summary>
    /// Nearest rank, without interpolation: for 10 values, 0.95 gives 9.5, rounded up to 10, so
    /// index 9. The array must not be empty.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
