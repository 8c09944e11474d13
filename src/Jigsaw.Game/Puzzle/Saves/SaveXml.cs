using System.Xml;
using System.Xml.Serialization;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// Reading and writing of the saved-game XML files. The serialisers are built once per process (building one
/// generates code and costs far more than a save), and <see cref="Warm"/> builds them ahead of the first move.
/// Writes go through <see cref="AtomicFile"/>; a read that fails is logged, the file is moved aside as
/// "*.corrupt" so it is neither lost nor retried on every load, and the caller treats it as missing.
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

    public static void Write(XmlSerializer serializer, string path, object value)
    {
        AtomicFile.Write(path, stream =>
        {
            // The serialiser formats numbers and flags through XmlConvert: invariant whatever the device culture.
            using var writer = XmlWriter.Create(stream, WriterSettings);
            serializer.Serialize(writer, value);
        });
    }

    /// <summary>The value of the file, or null when there is no file or it cannot be read (then it is moved
    /// aside with a log line).</summary>
    public static T? TryRead<T>(XmlSerializer serializer, string path, string what)
        where T : class
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var reader = XmlReader.Create(stream, ReaderSettings);
            if (serializer.Deserialize(reader) is T value)
                return value;
            throw new InvalidDataException("the file holds no " + typeof(T).Name);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            GameRuntime.Log.Error($"{what} {path} cannot be read; it is kept aside as {CorruptSuffix} and treated as missing", e.InnerException ?? e);
            MoveAside(path);
            return null;
        }
    }

    /// <summary>Keeps a file the game cannot use beside its place, so a fresh one can take its name.</summary>
    public static void MoveAside(string path)
    {
        try
        {
            File.Move(path, path + CorruptSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Warning($"Could not move {path} aside: {e.Message}");
        }
    }

    /// <summary>Deletes a file; a missing file is no error, and a failure is logged, never thrown.</summary>
    public static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error($"Could not delete {path}", e);
        }
    }

    public static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    private static bool IsReadFailure(Exception e) =>
        e is InvalidOperationException or XmlException or IOException or UnauthorizedAccessException
            or InvalidDataException or FormatException or OverflowException;
}
