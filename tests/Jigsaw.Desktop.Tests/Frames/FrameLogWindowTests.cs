namespace Jigsaw.Desktop.Tests.Frames;

/// <summary>
/// The frame-time record of a real window on the largest board. Times are the benchmark's business (bench
/// frame-time); this only checks that the record is written whole: its header, one row a frame, and the phases in
/// the order a game goes through them, up to play.
/// </summary>
public sealed class FrameLogWindowTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-frames-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void The_record_holds_every_frame_and_each_phase_of_a_23x14_game_up_to_play()
    {
        string record = Path.Combine(_temp, "frames.tsv");
        var run = DesktopProcess.Run(["--play", "VarizOdaror:0:8", "--frames", "150", "--data-dir", _temp], environment: new Dictionary<string, string> { ["JIGSAW_FRAME_LOG"] = record });

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{run.StandardOutput}{run.StandardError}");
        var lines = File.ReadAllLines(record);
        Assert.Equal("frame\tphase\tcpu_ms\twall_ms", lines[0]);
        var rows = lines.Skip(1).Select(l => l.Split('\t')).ToArray();
        Assert.Equal(Enumerable.Range(1, 150).Select(i => i.ToString()), rows.Select(r => r[0]));
        Assert.All(rows, r => Assert.True(double.Parse(r[2]) >= 0 && double.Parse(r[3]) >= 0, string.Join(' ', r)));
        // Each phase once, in this order: consecutive frames of one phase are folded together.
        var phases = rows.Select(r => r[1]).Where((p, i) => i == 0 || p != rows[i - 1][1]).ToArray();
        Assert.Equal(new[] { "loading", "cutting", "placing", "play" }, phases);
    }
}
