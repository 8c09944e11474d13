/*
 * Turns a valid catalogue text into a damaged one, with all choices drawn from one seeded Random.
 * Mutate either breaks the raw text or parses it, applies one to five edits to the node tree and
 * writes it out again. Each edit picks a node from those gathered by Collect, then removes it,
 * duplicates it or replaces it with a RandomValue. Results depend on the seed and on the order of
 * calls, so repeating a case means replaying the same calls on a new instance.
 */
using System.Text.Json.Nodes;

namespace Jigsaw.Game.Tests.Content;

/// <summary>
/// Seeded mutations of a catalogue document, of the kinds a broken server or a hostile one sends: values of the
/// wrong kind, missing keys, repeated entries, huge and negative numbers, escaping names, and broken text.
/// </summary>
internal sealed class CatalogueMutator
{
    private static readonly string[] Texts =
    {
        "", "True", "false", "SET", "set", "REGULAR", "Regular", "IMAGE_OF_THE_DAY", "7", "-1", "1e9", "2026-03-05",
        "2026/13/45", "not a date", "../../etc/passwd", "a/b", "C:\\x", "..", "banners/../../x.png", "\u0000", "é中", "\ud83d", "x\ude00y",
        "virtual", "market", "single", "multi", "https://example.org/", "javascript:x",
    };

    private readonly Random _random;

    public CatalogueMutator(int seed)
    {
        _random = new Random(seed);
    }

    public string Mutate(string document)
    {
        // About one call in ten damages the raw text, and that result may not parse; the other
        // calls return well-formed JSON with odd content.
        if (_random.Next(10) == 0)
            return BreakText(document);
        var root = JsonNode.Parse(document)!;
        int count = 1 + _random.Next(5);
        for (int i = 0; i < count; i++)
            MutateOnce(root);
        return root.ToJsonString();
    }

    private void MutateOnce(JsonNode root)
    {
        // The nodes are gathered anew for each edit, because an earlier edit may have detached
        // some of them or added others.
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var target = nodes[_random.Next(nodes.Count)];
        var parent = target.Parent;
        // A case whose parent type does not fit drops to default. An object's member is therefore
        // removed one time in four and replaced otherwise; an array's element is duplicated one
        // time in four and replaced otherwise.
        switch (_random.Next(4))
        {
            case 0 when parent is JsonObject obj:
                obj.Remove(target.GetPropertyName());
                break;
            case 1 when parent is JsonArray array:
                // A JsonNode can have only one parent, so adding the target itself a second time
                // would throw; the copy has none yet.
                array.Add(target.DeepClone());
                break;
            default:
                Replace(target, RandomValue(depth: 0));
                break;
        }
    }

    private static void Collect(JsonNode node, List<JsonNode> nodes)
    {
        // The root has no parent to be removed from or replaced in, so it is not a candidate. JSON
        // nulls are skipped below because they have no node object.
        if (node.Parent != null)
            nodes.Add(node);
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, child) in obj)
                {
                    if (child != null)
                        Collect(child, nodes);
                }
                break;
            case JsonArray array:
                foreach (var child in array)
                {
                    if (child != null)
                        Collect(child, nodes);
                }
                break;
        }
    }

    private static void Replace(JsonNode target, JsonNode? value)
    {
        switch (target.Parent)
        {
            case JsonObject obj:
                obj[target.GetPropertyName()] = value;
                break;
            case JsonArray array:
                array[target.GetElementIndex()] = value;
                break;
        }
    }

    private JsonNode? RandomValue(int depth)
    {
        // From depth 2 on only the six plain kinds can be drawn, which ends the recursion: an
        // array may hold an array, but that one holds plain values.
        switch (_random.Next(depth > 1 ? 6 : 8))
        {
            case 0: return null;
            case 1: return JsonValue.Create(_random.Next(2) == 0);
            case 2: return JsonValue.Create(_random.Next(-5, 50));
            // The power runs from -3 to 39, so values range from tiny fractions to sizes past what
            // int, long or float can hold.
            case 3: return JsonValue.Create(_random.NextDouble() * Math.Pow(10, _random.Next(-3, 40)) * (_random.Next(2) == 0 ? -1 : 1));
            case 4:
            case 5: return JsonValue.Create(Texts[_random.Next(Texts.Length)]);
            case 6: return new JsonArray(RandomValue(depth + 1), RandomValue(depth + 1));
            default: return new JsonObject { ["index"] = RandomValue(depth + 1), ["name"] = RandomValue(depth + 1) };
        }
    }

    private string BreakText(string document)
    {
        // The position may be 0, in which case the cut leaves an empty text. The other branch
        // inserts a stray quote and unclosed brackets.
        int at = _random.Next(document.Length);
        return _random.Next(2) == 0 ? document[..at] : document.Insert(at, "\"{[,");
    }
}
