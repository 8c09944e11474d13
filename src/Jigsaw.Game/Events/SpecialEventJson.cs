using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Reflection;

namespace Jigsaw.Game.Events;

/// <summary>
/// Reads and writes the special-event configuration: one object with the array "SpecialEvents", each event's
/// saved members under their field names, written compact with every member present. An event that cannot be
/// read (a member of the wrong type, a date that does not parse) is logged and skipped, the others are kept.
/// </summary>
public static class SpecialEventJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // Only fields are the saved form: the records' properties are computed views and lookups.
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is not FieldInfo)
                info.Properties.RemoveAt(i);
        }
    }

    /// <summary>The configuration in <paramref name="text"/>; throws <see cref="JsonException"/> when the text is
    /// no JSON object (the caller decides what a broken file means).</summary>
    public static SpecialEventConfig Read(string text, string source)
    {
        var config = new SpecialEventConfig();
        var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException(source + " holds no JSON object");
        if (root["SpecialEvents"] is not JsonArray events)
            return config;
        foreach (var node in events)
        {
            try
            {
                var info = node.Deserialize<SpecialEventInfo>(Options) ?? throw new JsonException("an empty entry");
                info.OnAfterDeserialize();
                config.SpecialEvents.Add(info);
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or NotSupportedException)
            {
                GameRuntime.Log.Warning($"Special events: an event of {source} is skipped: {e.Message}");
            }
        }
        return config;
    }

    public static string Write(SpecialEventConfig config)
    {
        foreach (var info in config.SpecialEvents)
            info.OnBeforeSerialize();
        return JsonSerializer.Serialize(config, Options);
    }
}
