using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.Services;

/// <summary>
/// Shipped resources loaded by path, relative to the resources folder and without an extension (as callers
/// name them: "Version", "PictureSets/prepacked.sets", "SpecialEvent/events"). A path resolves to the first file
/// that exists among: the path itself, then the path with one of the known extensions. Resources built in code
/// (screen templates) are registered under their path by the game and looked up with <see cref="GetBuilt{T}"/>.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = { "", ".txt", ".xml", ".json", ".bytes" };
    private static readonly string[] ImageExtensions = { ".png", ".jpg", ".jpeg" };
    private static readonly string[] SoundExtensions = { ".wav", ".ogg" };

    private readonly string _root;
    private readonly Dictionary<string, object> _built = new(StringComparer.Ordinal);

    public ResourceStore(string root)
    {
        _root = Path.GetFullPath(root);
    }

    public string Root => _root;

    /// <summary>The text of a text resource, or null when there is none.</summary>
    public string? LoadText(string path) => Resolve(path, TextExtensions) is { } file ? File.ReadAllText(file) : null;

    public byte[]? LoadBytes(string path) => Resolve(path, TextExtensions) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>A shipped image decoded into a texture, or null when there is none.</summary>
    public Texture? LoadTexture(string path) => Resolve(path, ImageExtensions) is { } file ? ImageCodec.DecodeFile(file) : null;

    /// <summary>The file of a shipped sound, or null.</summary>
    public string? SoundPath(string path) => Resolve(path, SoundExtensions);

    /// <summary>The full path of a resource file with any extension, or null.</summary>
    public string? FindFile(string path) => Resolve(path, TextExtensions.Concat(ImageExtensions).Concat(SoundExtensions).ToArray());

    public void RegisterBuilt(string path, object resource) => _built[path] = resource;

    public T? GetBuilt<T>(string path) where T : class => _built.TryGetValue(path, out var r) ? r as T : null;

    public bool HasBuilt(string path) => _built.ContainsKey(path);

    private string? Resolve(string path, string[] extensions)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        string relative = path.Replace('\\', '/');
        string candidateBase = Path.GetFullPath(Path.Combine(_root, relative));
        if (!SafePath.IsInside(_root, candidateBase))
            return null;
        foreach (string ext in extensions)
        {
            string candidate = candidateBase + ext;
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
