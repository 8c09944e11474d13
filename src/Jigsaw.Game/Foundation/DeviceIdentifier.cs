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
                GameRuntime.Log.Warning($"The device id file {path} holds no id; {KeepAside(path)}, and a new id replaces it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Warning($"The device id file {path} could not be read ({e.Message}); a new id replaces it");
        }
        string id = Guid.NewGuid().ToString("D");
        try
        {
            AtomicFile.WriteAllText(path, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error($"The device id could not be kept in {path}; it holds for this run only: {e.Message}");
        }
        return id;
    }

    /// <summary>Keeps the damaged file's text beside it, for whoever looks into the damage.</summary>
    private static string KeepAside(string path)
    {
        try
        {
            File.Copy(path, path + ".corrupt", overwrite: true);
            return $"kept aside as {path}.corrupt";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"not kept aside ({e.Message})";
        }
    }
}
