using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Xml;
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>
/// The lenient value rules of the catalogue JSON. The server has sent numbers as texts and flags as numbers
/// over the years, so every reader accepts the forms the catalogue has used and falls back to a plain default
/// (no text, 0, false) for a missing key; only enumerations and required arrays are strict.
/// </summary>
public static class CatalogueJson
{
    /// <summary>A JSON string, or a number in its JSON form (ids have come as numbers); a missing key, null,
    /// a flag, an object or an array reads as no text. Characters that XML cannot hold are left out, or one
    /// such text would make the whole catalogue cache unwritable.</summary>
    public static string? Text(JsonElement obj, string key)
    {
        if (!TryGet(obj, key, out var value))
            return null;
        return value.ValueKind switch
        {
            JsonValueKind.String => ReadString(value),
            JsonValueKind.Number => value.GetRawText(),
            _ => null,
        };
    }

    /// <summary>A string value; one that cannot be decoded (an unpaired surrogate escape) reads as no text.</summary>
    public static string? ReadString(JsonElement value)
    {
        try
        {
            return XmlSafe(value.GetString()!);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The text without the characters that XML 1.0 cannot carry (controls other than tab and line
    /// ends, unpaired surrogates, U+FFFE and U+FFFF).</summary>
    public static string XmlSafe(string text)
    {
        if (IsXmlText(text))
            return text;
        var kept = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                kept.Append(c).Append(text[++i]);
            }
            else if (XmlConvert.IsXmlChar(c))
            {
                kept.Append(c);
            }
        }
        return kept.ToString();
    }

    /// <summary>A JSON number or a text holding a decimal number, cut toward zero and held to the int range.</summary>
    public static int Int(JsonElement obj, string key) =>
        TryGet(obj, key, out var value) && TryNumber(value, out double number) ? ToInt(number) : 0;

    public static float Float(JsonElement obj, string key) =>
        TryGet(obj, key, out var value) && TryNumber(value, out double number) ? (float)number : 0f;

    private static bool IsXmlText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (!XmlConvert.IsXmlChar(c))
                return false;
        }
        return true;
    }

    /// <summary>True for JSON true, for "true" in any case, for any other non-empty text and for any number.</summary>
    public static bool Flag(JsonElement obj, string key) => TryGet(obj, key, out var value) && Flag(value);

    public static bool Flag(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.Number => true,
        JsonValueKind.String => ReadString(value) is { } text && FlagText(text),
        _ => false,
    };

    /// <summary>JSON true, the text "true" in any case, or a number other than 0 (a server may write its flag
    /// as 1): the test of a document's "success", where a doubtful answer (0, "no", null) must not merge.</summary>
    public static bool IsTrue(JsonElement obj, string key) =>
        TryGet(obj, key, out var value)
        && (value.ValueKind == JsonValueKind.True
            || (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double number) && number != 0)
            || (value.ValueKind == JsonValueKind.String && string.Equals(ReadString(value), "true", StringComparison.OrdinalIgnoreCase)));

    /// <summary>
    /// A value name exactly as declared, or the decimal number of a declared value. Anything else, an absent
    /// value included, is an error: a number that names no value would put an undefined state in the cache.
    /// </summary>
    public static T Enum<T>(JsonElement obj, string key)
        where T : struct, Enum
    {
        if (!TryGet(obj, key, out var value))
            throw new CatalogueFormatException($"\"{key}\" is missing");
        string? text = value.ValueKind switch
        {
            JsonValueKind.String => ReadString(value),
            JsonValueKind.Number => value.GetRawText(),
            _ => null,
        };
        if (text != null && TryEnum(text, out T result))
            return result;
        throw new CatalogueFormatException($"\"{key}\" is no {typeof(T).Name}: {Shorten(value.GetRawText())}");
    }

    public static bool TryEnum<T>(string text, out T result)
        where T : struct, Enum
    {
        result = default;
        foreach (T candidate in System.Enum.GetValues<T>())
        {
            if (string.Equals(candidate.ToString(), text, StringComparison.Ordinal))
            {
                result = candidate;
                return true;
            }
        }
        if (text.Length > 0 && (char.IsAsciiDigit(text[0]) || text[0] == '-')
            && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number))
        {
            foreach (T candidate in System.Enum.GetValues<T>())
            {
                if (Convert.ToInt64(candidate, CultureInfo.InvariantCulture) == number)
                {
                    result = candidate;
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The array under the key, or null when the key is missing or holds anything but an array.</summary>
    public static JsonElement? Array(JsonElement obj, string key) =>
        TryGet(obj, key, out var value) && value.ValueKind == JsonValueKind.Array ? value : null;

    /// <summary>An array of texts; elements that are not texts (or cannot be decoded) are passed over.</summary>
    public static string[]? TextArray(JsonElement obj, string key)
    {
        if (Array(obj, key) is not { } array)
            return null;
        var texts = new List<string>(array.GetArrayLength());
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String && ReadString(item) is { } text)
                texts.Add(text);
        }
        return texts.ToArray();
    }

    public static JsonElement? Object(JsonElement obj, string key) =>
        TryGet(obj, key, out var value) && value.ValueKind == JsonValueKind.Object ? value : null;

    /// <summary>[r, g, b, a] of floats from 0 to 1; a missing array or element reads as 0.</summary>
    public static Color32 Colour(JsonElement obj, string key)
    {
        Span<byte> parts = stackalloc byte[4];
        if (Array(obj, key) is { } array)
        {
            int i = 0;
            foreach (var item in array.EnumerateArray())
            {
                if (i == 4)
                    break;
                parts[i++] = TryNumber(item, out double number) ? ToByte(number) : (byte)0;
            }
        }
        return new Color32(parts[0], parts[1], parts[2], parts[3]);
    }

    /// <summary>A date of the catalogue, read as every server date is (<see cref="DateHelper.ParseStringToDate"/>);
    /// a text that is no date breaks the entry.</summary>
    public static DateTime ParseDate(string text) =>
        DateHelper.TryParseStringToDate(text, out var date) ? date : throw new CatalogueFormatException($"\"{Shorten(text)}\" is no date");

    public static bool TryGet(JsonElement obj, string key, out JsonElement value)
    {
        if (obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(key, out value) && value.ValueKind != JsonValueKind.Null)
            return true;
        value = default;
        return false;
    }

    /// <summary>Keeps log lines short when a document carries huge or hostile values.</summary>
    public static string Shorten(string text) => text.Length <= 60 ? text : text[..60] + "…";

    private static bool FlagText(string text)
    {
        if (text.Length == 0 || text.Equals("false", StringComparison.OrdinalIgnoreCase))
            return false;
        return true;
    }

    private static bool TryNumber(JsonElement value, out double number)
    {
        number = 0;
        bool ok = value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetDouble(out number),
            JsonValueKind.String => double.TryParse(ReadString(value), NumberStyles.Float, CultureInfo.InvariantCulture, out number),
            _ => false,
        };
        return ok && double.IsFinite(number);
    }

    private static int ToInt(double number) => number switch
    {
        >= int.MaxValue => int.MaxValue,
        <= int.MinValue => int.MinValue,
        _ => (int)Math.Truncate(number),
    };

    private static byte ToByte(double number) => (byte)(Math.Clamp(number, 0.0, 1.0) * 255.0);
}
