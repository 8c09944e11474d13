using System.Numerics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.Graphics;

/// <summary>
/// Named sprite records over an atlas page. Records can be added while the game runs (the cutter adds one per
/// piece), and two atlases can share one set of records (<see cref="ShareRecords"/>): a record added to either
/// is seen by both.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    public SpriteAtlas(string name, Texture? texture = null)
        : this(name, texture, new Dictionary<string, Sprite>(StringComparer.Ordinal))
    {
    }

    private SpriteAtlas(string name, Texture? texture, Dictionary<string, Sprite> records)
    {
        Name = name;
        Texture = texture;
        _sprites = records;
    }

    public string Name { get; }

    /// <summary>The page new records cut from by default.</summary>
    public Texture? Texture { get; set; }

    public int Count => _sprites.Count;

    public IEnumerable<string> Names => _sprites.Keys;

    public IEnumerable<Sprite> Sprites => _sprites.Values;

    /// <summary>A second atlas over the same records (and, unless given another, the same page).</summary>
    public SpriteAtlas ShareRecords(string name, Texture? texture = null) => new(name, texture ?? Texture, _sprites);

    /// <summary>Adds or replaces a record cut from <see cref="Texture"/>; the pivot defaults to the centre.</summary>
    public Sprite Add(string name, PixelRect rect, Vector2? pivot = null, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
    {
        var page = Texture ?? throw new InvalidOperationException($"Atlas '{Name}' has no texture to cut '{name}' from.");
        var sprite = new Sprite(page, rect, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, name);
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Adds or replaces a record under the sprite's own name.</summary>
    public void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;

    public bool Remove(string name) => _sprites.Remove(name);

    public bool Contains(string name) => _sprites.ContainsKey(name);

    public Sprite? Get(string name) => _sprites.GetValueOrDefault(name);

    public bool TryGet(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    public override string ToString() => $"SpriteAtlas '{Name}' ({Count} sprites)";
}
