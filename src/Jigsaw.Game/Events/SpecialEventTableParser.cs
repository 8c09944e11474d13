using System.Text.Json;

namespace Jigsaw.Game.Events;

/// <summary>Reads the server's record-table answer: an array of {"score", "offer", "player": {"hardwareId",
/// "name", "avatar"}}. A member of another type counts as missing.</summary>
internal static class SpecialEventTableParser
{
    /// <summary>The rows in the server's order, or null when the text is no JSON array.</summary>
    public static List<SpecialEventRowTable>? Parse(string text, int eventId)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                return null;
            var rows = new List<SpecialEventRowTable>();
            foreach (var element in document.RootElement.EnumerateArray())
            {
                if (element.ValueKind != JsonValueKind.Object)
                    continue;
                var player = element.TryGetProperty("player", out var p) && p.ValueKind == JsonValueKind.Object ? p : default;
                rows.Add(new SpecialEventRowTable(
                    Int(element, "score"),
                    element.TryGetProperty("offer", out _) ? Int(element, "offer") : eventId,
                    Text(player, "hardwareId"),
                    Text(player, "name"),
                    Text(player, "avatar")));
            }
            return rows;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static int Int(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : 0;

    private static string? Text(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v)
            ? v.ValueKind switch { JsonValueKind.String => v.GetString(), JsonValueKind.Number => v.GetRawText(), _ => null }
            : null;
}
