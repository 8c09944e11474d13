using System.Globalization;
using System.Text;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Desktop;

/// <summary>
/// The frame-time record: with JIGSAW_FRAME_LOG=FILE the game writes one tab-separated line a frame under the
/// header "frame	phase	cpu_ms	wall_ms" (the main thread's CPU and wall milliseconds and what the game was
/// doing). Lines are formatted into one reused buffer and written through a buffered stream, so the record
/// neither allocates per frame nor waits on the disk; it is flushed when the window closes.
/// </summary>
public sealed class FrameLog : IDisposable
{
    public const string Variable = "JIGSAW_FRAME_LOG";
    public const string Header = "frame\tphase\tcpu_ms\twall_ms";

    private readonly StreamWriter _writer;
    private readonly Func<string> _phase;
    private readonly char[] _line = new char[96];
    private readonly Log _log;
    private bool _startLogged;
    private bool _closing, _disposed;

    private FrameLog(StreamWriter writer, Func<string> phase, Log log)
    {
        _writer = writer;
        _phase = phase;
        _log = log;
        _writer.WriteLine(Header);
    }

    /// <summary>The record the environment asks for, or null; a file that cannot be opened is logged and the game
    /// runs without a record.</summary>
    public static FrameLog? FromEnvironment(Func<string> phase, Log log)
    {
        string? path = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(path))
            return null;
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
            log.Info($"Recording frame times to '{full}'.");
            return new FrameLog(new StreamWriter(stream, new UTF8Encoding(false), 1 << 16), phase, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"The frame-time record '{path}' cannot be written; the game runs without it", e);
            return null;
        }
    }

    public void Add(int frame, double cpuMs, double wallMs)
    {
        var line = _line.AsSpan();
        int n = 0;
        Append(ref n, line, frame, null);
        line[n++] = '\t';
        string phase = _phase();
        if (!_startLogged && phase != GamePhase.Loading)
        {
            // Start-up as the player sees it: from the process's start to the first frame past loading, drawn.
            _startLogged = true;
            var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            _log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame of {phase} drawn {since.TotalMilliseconds:F0} ms after the process started (frame {frame})."));
        }
        phase.AsSpan().CopyTo(line[n..]);
        n += phase.Length;
        line[n++] = '\t';
        Append(ref n, line, cpuMs, "F3");
        line[n++] = '\t';
        Append(ref n, line, wallMs, "F3");
        line[n++] = '\n';
        if (_disposed)
            return;
        _writer.Write(line[..n]);
        if (_closing)
            Dispose();
    }

    /// <summary>The window closes: what is recorded goes to the file now, and the frame being timed, whose line
    /// comes after this call, is the last.</summary>
    public void Close()
    {
        _closing = true;
        if (!_disposed)
            _writer.Flush();
    }

    private static void Append<T>(ref int n, Span<char> line, T value, string? format)
        where T : ISpanFormattable
    {
        value.TryFormat(line[n..], out int written, format, CultureInfo.InvariantCulture);
        n += written;
    }

    public void Dispose()
    {
        _disposed = true;
        _writer.Dispose();
    }
}
