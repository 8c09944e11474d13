/*
 * Turns the downloaded sync text into a record that ApplySyncFile works through: a bad root or
 * version refuses the whole text, while a bad list entry is dropped or neutralised.
 */
using System.Text.Json;

namespace Jigsaw.Game.Online;

/// <summary>The support-content sync file "content.json": its version, the paths of its files and its bonuses.
/// A file without a "version" text is refused: nothing could mark it done, so it would pay its bonuses again.</summary>
internal sealed record SyncFile(string Version, IReadOnlyList<string> Paths, IReadOnlyList<SyncBonus> Bonuses)
{
    /// <summary>
    /// Throws JsonException for malformed JSON and InvalidDataException for a wrong shape;
    /// ApplySyncFile catches both and ends the sync before granting anything.
    /// </summary>
    public static SyncFile Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the sync file is not a JSON object");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.String || version.GetString() is not { Length: > 0 } name)
            throw new InvalidDataException("the sync file has no \"version\"");
        var paths = new List<string>();
        foreach (var element in Elements(root, "user_content"))
        {
            if (element.TryGetProperty("path", out var path) && path.ValueKind == JsonValueKind.String)
                paths.Add(path.GetString()!);
        }
        var bonuses = new List<SyncBonus>();
        foreach (var element in Elements(root, "user_bonus"))
        {
            string id = element.TryGetProperty("itemID", out var item) && item.ValueKind == JsonValueKind.String ? item.GetString()! : string.Empty;
            // A fractional, oversized or non-number count becomes 0, so 2.5 or "5" gives 0 and
            // GrantBonuses logs and skips that bonus.
            int count = element.TryGetProperty("count", out var c) && c.ValueKind == JsonValueKind.Number && c.TryGetInt32(out int n) ? n : 0;
            bool piggy = element.TryGetProperty("piggyBank", out var p) && p.ValueKind == JsonValueKind.True;
            // Kept even when invalid, because GrantBonuses builds each granted mark from the list
            // position.
            bonuses.Add(new SyncBonus(id, count, piggy));
        }
        return new SyncFile(name, paths, bonuses);
    }

    /// <summary>
    /// A missing or non-array member gives an empty list; non-object entries are dropped because
    /// TryGetProperty throws on them.
    /// </summary>
    private static IEnumerable<JsonElement> Elements(JsonElement root, string name) =>
        root.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array
            ? list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object).ToArray()
            : [];
}
