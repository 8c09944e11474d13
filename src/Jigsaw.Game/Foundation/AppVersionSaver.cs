using System.Xml;
using System.Xml.Serialization;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// Holds the version record of the run, read from the shipped text resource "Version" on first use. A missing
/// or unreadable resource is logged and gives the record's defaults (the second edition, version "0.0.0"); the
/// defaults are kept too, so the resource is read once per run whatever it held.
/// </summary>
public static class AppVersionSaver
{
    public const string ResourcePath = "Version";

    private static ApplicationSettings? appSettings;

    static AppVersionSaver()
    {
        GameRuntime.RegisterReset(() => appSettings = null);
    }

    public static ApplicationSettings AppSettings => appSettings ??= Read();

    private static ApplicationSettings Read()
    {
        string? text;
        try
        {
            text = GameRuntime.Context.Resources.LoadText(ResourcePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error("Error Deserialize ApplicationSettings " + e.Message);
            return new ApplicationSettings();
        }
        if (text == null)
        {
            GameRuntime.Log.Error("Error Deserialize ApplicationSettings the resource \"" + ResourcePath + "\" is missing");
            return new ApplicationSettings();
        }
        return Parse(text);
    }

    internal static ApplicationSettings Parse(string text)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            var serializer = new XmlSerializer(typeof(ApplicationSettings));
            if (serializer.Deserialize(reader) is ApplicationSettings record)
                return Fill(record);
            GameRuntime.Log.Error("Error Deserialize ApplicationSettings the resource holds no record");
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException)
        {
            string message = e.InnerException is { } inner ? e.Message + " " + inner.Message : e.Message;
            GameRuntime.Log.Error("Error Deserialize ApplicationSettings " + message);
        }
        return new ApplicationSettings();
    }

    // An element present but empty (<Product />) reads as null: treat it like an empty text.
    private static ApplicationSettings Fill(ApplicationSettings record)
    {
        record.Version ??= string.Empty;
        record.Product ??= string.Empty;
        record.ContentVersion ??= string.Empty;
        return record;
    }
}
