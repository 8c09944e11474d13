using System.Xml;
using System.Xml.Linq;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Online;

/// <summary>
/// The device's own player, stored in the profile file "player.xml" of the data folder. The file's existence is
/// what lets the device and balance-sync requests go to the game server. A file that cannot be read is logged and
/// set aside as "player.xml.broken", so the next login makes a new one and nothing is read from it again.
/// </summary>
public class PlayerInfo : UserInfo
{
    public const string FileName = "player";
    public const string Extension = ".xml";
    public const string BrokenSuffix = ".broken";

    public readonly string userPathSave = Path.Combine(Location.Local, FileName);
    public readonly string imagePathSave = Path.Combine(Location.Local, "image_");
    public readonly string friendPathSave = Path.Combine(Location.Local, "friends");

    private static readonly string[] Order = ["name", "hardwareId", "fid", "avatar", "internalAvatar", "externalAvatar", "email"];

    public static string ProfilePath => Path.Combine(Location.Local, FileName + Extension);

    public static bool IsPlayerSaveExist => File.Exists(ProfilePath);

    public override void Init(string? name, bool isMain)
    {
        base.Init(name, isMain);
        if (isMain)
            InfoState = UserInfoState.IS_READY;
    }

    /// <summary>Reads the profile file; false when there is none, or when it could not be read (then it is set aside).</summary>
    public bool LoadPlayerInfo()
    {
        string path = ProfilePath;
        if (!File.Exists(path))
            return false;
        Dictionary<string, string> values;
        try
        {
            values = ReadValues(path);
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            SetAside(path, e.Message);
            return false;
        }
        foreach (var (name, text) in values)
            Apply(name, text);
        InfoState = UserInfoState.IS_READY;
        return true;
    }

    /// <summary>Writes the profile file whole from the current values, replacing the earlier one.</summary>
    public void SavePlayerInfo()
    {
        string[] texts = [UserName, HardwareID, FacebookUserID, Avatar, InternalAvatar, ExternalAvatar, Email];
        var data = new XElement("DataPlayer", Order.Select((name, i) => new XElement(name, texts[i] ?? string.Empty)));
        var document = new XDocument(new XElement("FacebookPlayer", data));
        AtomicFile.WriteAllText(ProfilePath, document.ToString());
    }

    private void Apply(string name, string text)
    {
        switch (name)
        {
            case "name":
                UserName = text;
                break;
            case "hardwareId":
                HardwareID = text.Contains(DeviceIdentifier.Prefix, StringComparison.Ordinal) ? text : DeviceIdentifier.Prefix + text;
                break;
            case "fid":
                FacebookUserID = text;
                break;
            case "avatar":
                Avatar = text;
                break;
            case "internalAvatar":
                InternalAvatar = text;
                break;
            case "externalAvatar":
                ExternalAvatar = text;
                break;
            case "email":
                Email = text;
                break;
        }
    }

    private static Dictionary<string, string> ReadValues(string path)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(path, settings);
        var root = XDocument.Load(reader).Root;
        var data = root?.Name.LocalName == "FacebookPlayer" ? root.Element("DataPlayer") : null;
        if (data == null)
            throw new InvalidDataException("no FacebookPlayer/DataPlayer element");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var child in data.Elements())
            values[child.Name.LocalName] = child.Value;
        return values;
    }

    private static void SetAside(string path, string reason)
    {
        string aside = path + BrokenSuffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            GameRuntime.Log.Error($"The profile file could not be read ({reason}); it was set aside as {Path.GetFileName(aside)} and a new profile will be made");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error($"The profile file could not be read ({reason}) nor set aside ({e.Message})");
        }
    }
}
