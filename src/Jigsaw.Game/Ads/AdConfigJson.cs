/*
 * Tests the kind of both object and value before reading, because JsonElement throws on a
 * mismatch, so one bad entry yields null or the caller's fallback.
 */
using System.Globalization;
using System.Text.Json;

namespace Jigsaw.Game.Ads;

/// <summary>Lenient readers of the advert configuration's values: a value of the wrong kind reads as missing.</summary>
internal static class AdConfigJson
{
    public static string? Text(JsonElement obj, string key) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    public static double Number(JsonElement obj, string key, double fallback)
    {
        if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(key, out var value))
            return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double d) && double.IsFinite(d))
            return d;
        // Numbers written as text count too: "2.5" reads as 2.5 under any device culture, while
        // "NaN" parses but is not finite and gives the fallback.
        if (value.ValueKind == JsonValueKind.String && double.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out d) && double.IsFinite(d))
            return d;
        return fallback;
    }
}
