using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Jigsaw.Engine.Services;

/// <summary>
/// The persistent key-value preference store: typed values (int, float, string) kept in one JSON file.
/// Sets are held in memory until <see cref="Save"/>; the file is always written whole through
/// <see cref="AtomicFile"/>, so a crash leaves the previous file. A file that cannot be read is logged,
/// kept aside as "*.corrupt" and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, JsonValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedKeys = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly Log _log;
    private bool _dirty;

    public PreferenceStore(string path, Log log)
    {
        _path = path;
        _log = log;
        Load();
    }

    public string FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var value))
            return defaultValue;
        if (value.TryGetValue(out int i))
            return i;
        if (value.TryGetValue(out double d) && d >= int.MinValue && d <= int.MaxValue)
            return (int)d;
        return WrongType(key, "a whole number", defaultValue);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var value))
            return defaultValue;
        if (value.TryGetValue(out double d))
            return (float)d;
        // The file keeps no number types: a whole float (a volume of 1) comes back from it as an int.
        return value.TryGetValue(out int i) ? i : WrongType(key, "a number", defaultValue);
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var value))
            return defaultValue;
        if (value.TryGetValue(out string? s))
            return s;
        return value.ToJsonString();
    }

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    /// <summary>Writes the store to its file when anything changed since the last save.</summary>
    public void Save()
    {
        if (!_dirty)
            return;
        var obj = new JsonObject();
        foreach (var (key, value) in _values)
            obj[key] = value.DeepClone();
        try
        {
            AtomicFile.WriteAllText(_path, obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences could not be saved to {_path}", e);
        }
    }

    /// <summary>A stored value of the wrong type reads as the default; said once per key, so a damaged file
    /// is noticed without a line every frame.</summary>
    private T WrongType<T>(string key, string expected, T defaultValue)
    {
        if (_reportedKeys.Add(key))
            _log.Warning($"Preferences file {_path}: \"{key}\" holds {_values[key].ToJsonString()} where {expected} belongs; the default {defaultValue} is used until it is set again");
        return defaultValue;
    }

    private void Set(string key, JsonValue value)
    {
        _values[key] = value;
        _dirty = true;
    }

    private void Load()
    {
        if (!File.Exists(_path))
            return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(_path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the root is not an object");
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                JsonValue? value = property.Value.ValueKind switch
                {
                    JsonValueKind.String => JsonValue.Create(property.Value.GetString()!),
                    JsonValueKind.Number when property.Value.TryGetInt32(out int i) => JsonValue.Create(i),
                    JsonValueKind.Number => JsonValue.Create(property.Value.GetDouble()),
                    _ => null,
                };
                if (value != null)
                    _values[property.Name] = value;
                else
                    _log.Warning($"Preferences file {_path}: \"{property.Name}\" holds {KindOf(property.Value.ValueKind)}, not a number or text; dropped, its default applies");
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file {_path} is unreadable; starting with empty preferences", e);
            _values.Clear();
            try
            {
                File.Copy(_path, _path + ".corrupt", overwrite: true);
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Could not keep the unreadable preferences aside: {copyError.Message}");
            }
        }
    }

    private static string KindOf(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => kind.ToString().ToLowerInvariant(),
    };

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"PreferenceStore({_values.Count} keys, {_path})");
}
