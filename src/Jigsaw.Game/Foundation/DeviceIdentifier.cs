using System.Text;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// The device's identity towards the servers: a unique id generated once (a GUID) and kept in the data folder,
/// and the identifier "TAVNR_" + the lower-case hex MD5 of that id's ASCII bytes. A kept id that cannot be read
/// or is not a GUID is replaced (with a log line) rather than stopping the game.
/// </summary>
public static class DeviceIdentifier
{
    public const string FileName = "device_id";
    public const string Prefix = "TAVNR_";

    private static string? uniqueId;
    private static string? hardwareId;

    static DeviceIdentifier()
    {
        GameRuntime.RegisterReset(() =>
        {
            uniqueId = null;
            hardwareId = null;
        });
    }

    public static string UniqueId => uniqueId ??= ReadOrCreate();

    public static string HardwareId => hardwareId ??= Prefix + EncodingService.Instance.GetMd5Hash(Encoding.ASCII.GetBytes(UniqueId));

    private static string ReadOrCreate()
    {
        string path = Path.Combine(GameRuntime.Context.Paths.DataPath, FileName);
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var kept))
                return kept.ToString("D");
            if (File.Exists(path))
                GameRuntime.Log.Warning("The device id file holds no id; a new id is made");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Warning("The device id file could not be read; a new id is made: " + e.Message);
        }
        string id = Guid.NewGuid().ToString("D");
        try
        {
            AtomicFile.WriteAllText(path, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error("The device id could not be kept; it holds for this run only: " + e.Message);
        }
        return id;
    }
}
