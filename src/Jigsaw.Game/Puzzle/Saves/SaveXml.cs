using System.Xml;
using System.Xml.Serialization;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// Reading and writing of the saved-game XML files. The serialisers are built once per process (building one
/// generates code and costs far more than a save), and <see cref="Warm"/> builds them ahead of the first move.
/// Writes go through <see cref="AtomicFile"/>, and every read, write or delete here comes after the saves queued
/// before it (<see cref="SaveQueue"/>). A file that does not parse is logged and moved aside as
/// "*.corrupt" so it is neither lost nor retried on every load, and the caller treats it as missing; a file
/// that cannot be read at all is logged and left alone.
/// </summary>
internal static class SaveXml
{
    public const string CorruptSuffix = ".corrupt";

    private static readonly Lazy<XmlSerializer> StateSerializer = new(() => new XmlSerializer(typeof(PuzzleState)));

    private static readonly Lazy<XmlSerializer> IndexSerializer = new(() =>
        new XmlSerializer(typeof(List<SaveGameInfo>), new XmlRootAttribute(SaveGameInfoList.XML_ROOT_ELEMENT) { IsNullable = true }));

    private static readonly Lazy<XmlSerializer> ProgressSerializer = new(() => new XmlSerializer(typeof(GameProgressState)));

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        CloseInput = false,
    };

    private static readonly XmlWriterSettings WriterSettings = new()
    {
        Indent = true,
        CloseOutput = false,
    };

    public static XmlSerializer State => StateSerializer.Value;

    public static XmlSerializer Index => IndexSerializer.Value;

    public static XmlSerializer Progress => ProgressSerializer.Value;

    /// <summary>Builds the three serialisers now, so the first save of a game pays nothing extra.</summary>
    public static void Warm()
    {
        _ = State;
        _ = Index;
        _ = Progress;
    }

    /// <summary>Writes a file now, after the queued saves (<see cref="SaveQueue"/>) that were asked before.</summary>
    /// <summary>Writes and reads back an empty state, index and progress in memory: the serialisers' generated
    /// code is compiled on first use, and on a worker at start-up that is not a frame's time.</summary>
    public static void Exercise()
    {
        RoundTrip(State, new PuzzleState { pieces = new[] { new PuzzlePieceState() } });
        RoundTrip(Index, new List<SaveGameInfo> { new() });
        RoundTrip(Progress, new GameProgressState());
    }

    private static void RoundTrip(XmlSerializer serializer, object value)
    {
        using var stream = new MemoryStream(Serialize(serializer, value), writable: false);
        using var reader = XmlReader.Create(stream, ReaderSettings);
        _ = serializer.Deserialize(reader);
    }

    public static void Write(XmlSerializer serializer, string path, object value)
    {
        SaveQueue.Flush();
        WriteBytes(path, Serialize(serializer, value));
    }

    /// <summary>The file's bytes, as <see cref="Write"/> would write them.</summary>
    public static byte[] Serialize(XmlSerializer serializer, object value)
    {
        var buffer = new MemoryStream();
        // The serialiser formats numbers and flags through XmlConvert: invariant whatever the device culture.
        using (var writer = XmlWriter.Create(buffer, WriterSettings))
            serializer.Serialize(writer, value);
        return buffer.ToArray();
    }

    /// <summary>Writes bytes that <see cref="Serialize"/> made, without waiting for the queue: for a queued job.</summary>
    public static void WriteBytes(string path, byte[] bytes) => AtomicFile.WriteAllBytes(path, bytes);

    static SaveXml()
    {
        GameRuntime.RegisterReset(() => ReadAllBytes = File.ReadAllBytes);
    }

    /// <summary>Reads the whole file; a test may put a failing reader here to stand for a disk that fails (a new
    /// run puts the real one back).</summary>
    internal static Func<string, byte[]> ReadAllBytes { get; set; } = File.ReadAllBytes;

    /// <summary>The value of the file, or null when there is none or it cannot be used (see <see cref="Read{T}"/>).</summary>
    public static T? TryRead<T>(XmlSerializer serializer, string path, string what)
        where T : class => Read<T>(serializer, path, what).Value;

    /// <summary>
    /// Reads a file whole, then parses it. Only a file that was read whole and does not parse is damaged: it
    /// is moved aside and reported as <see cref="SaveReadOutcome.SetAside"/>. A file that cannot be read (a
    /// disk or access error), or a damaged one that cannot be moved aside, is left as it is and reported as
    /// <see cref="SaveReadOutcome.Unreadable"/>: the caller must not write over it.
    /// </summary>
    public static SaveRead<T> Read<T>(XmlSerializer serializer, string path, string what)
        where T : class
    {
        SaveQueue.Flush();
        if (!File.Exists(path))
            return new SaveRead<T>(null, SaveReadOutcome.Missing);
        byte[] bytes;
        try
        {
            bytes = ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (e is FileNotFoundException or DirectoryNotFoundException)
                return new SaveRead<T>(null, SaveReadOutcome.Missing);
            GameRuntime.Log.Error($"{what} {path} could not be read; it is left untouched", e);
            return new SaveRead<T>(null, SaveReadOutcome.Unreadable);
        }
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            using var reader = XmlReader.Create(stream, ReaderSettings);
            if (serializer.Deserialize(reader) is T value)
                return new SaveRead<T>(value, SaveReadOutcome.Read);
            throw new InvalidDataException("the file holds no " + typeof(T).Name);
        }
        catch (Exception e) when (IsParseFailure(e))
        {
            GameRuntime.Log.Error($"{what} {path} cannot be read; it is kept aside as {CorruptSuffix} and treated as missing", e.InnerException ?? e);
            return new SaveRead<T>(null, MoveAside(path) ? SaveReadOutcome.SetAside : SaveReadOutcome.Unreadable);
        }
    }

    /// <summary>Keeps a file the game cannot use beside its place, so a fresh one can take its name; false
    /// (logged) when it stays where it is, and then nothing may be written in its place.</summary>
    public static bool MoveAside(string path)
    {
        SaveQueue.Flush();
        try
        {
            File.Move(path, path + CorruptSuffix, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Warning($"Could not move {path} aside, so it is left untouched: {e.Message}");
            return false;
        }
    }

    /// <summary>Deletes a file; a missing file is no error, and a failure is logged, never thrown.</summary>
    public static void Delete(string path)
    {
        SaveQueue.Flush();
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveQueue.Report($"Could not delete {path}", e);
        }
    }

    public static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    private static bool IsParseFailure(Exception e) =>
        e is InvalidOperationException or XmlException or InvalidDataException or FormatException or OverflowException;
}
