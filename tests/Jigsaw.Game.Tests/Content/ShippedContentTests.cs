/*
 * Compares the catalogues with the shipped files in both directions. Editions pairs each catalogue
 * with its starting set and feeds the theories, and ImpliedFiles turns a parsed catalogue into
 * relative paths. Those paths are checked on disk one catalogue at a time, while the search for
 * orphans needs the union of both catalogues, since a file may belong to one edition only. JSON
 * elements stay readable only while their JsonDocument is open, so each test finishes its reading
 * inside the using scope.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Tests.Content;

/// <summary>
/// Checks the shipped starting catalogues against the files under assets/: every file a catalogue implies is
/// shipped and decodes, nothing is shipped that no catalogue names, and every shipped picture is credited. The
/// catalogues are read as plain JSON here, so a fault in the content shows up apart from the game's parser.
/// </summary>
public class ShippedContentTests
{
    private const string ImageOfTheDayAlias = "DefaultImageOfTheDay";
    /// <summary>
    /// One background must have exactly this name, and the name of each background must contain it.
    /// </summary>
    private const string DefaultBackgroundName = "New";

    private static readonly string AssetsRoot = Path.Combine(FindRepositoryRoot(), "assets");
    /// <summary>
    /// Must stay below AssetsRoot: static initialisers run in textual order, and Path.Combine
    /// throws on a null part.
    /// </summary>
    private static readonly string TexturesRoot = Path.Combine(AssetsRoot, "StreamingAssets", "Textures");

    public static TheoryData<string, string> Editions => new()
    {
        { "prepacked.sets", "VarizOdaror" },
        { "prepacked_blue.sets", "Divuzi_Vaz" },
    };

    /// <summary>
    /// Taken from Editions, so a new edition row also reaches the tests that need only the
    /// catalogue name.
    /// </summary>
    public static TheoryData<string> Catalogues => new(EditionRows().Select(row => row.Catalogue));

    [Theory]
    [MemberData(nameof(Editions))]
    public void Catalogue_is_a_successful_document_with_unique_ids(string catalogue, string startingSet)
    {
        using var document = ReadCatalogue(catalogue);
        var root = document.RootElement;
        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        Assert.True(root.GetProperty("success").GetBoolean(), $"{catalogue}: \"success\" is not true");

        // A repeated id ends the whole merge, so one slip here would hide every later entry.
        var aliases = PictureSets(root).Select(s => s.GetProperty("package_id").GetString()).ToList();
        Assert.Equal(aliases.Distinct().Count(), aliases.Count);
        var backgrounds = Backgrounds(root).Select(b => b.GetProperty("name").GetString()).ToList();
        Assert.Equal(backgrounds.Distinct().Count(), backgrounds.Count);
        Assert.Contains(startingSet, aliases);
    }

    [Theory]
    [MemberData(nameof(Editions))]
    public void Edition_ships_a_free_starting_set_the_default_image_of_the_day_and_the_default_background(
        string catalogue, string startingSet)
    {
        using var document = ReadCatalogue(catalogue);
        var root = document.RootElement;

        var starting = FindSet(root, startingSet);
        Assert.Equal("REGULAR", starting.GetProperty("type").GetString());
        // Both bounds are included, so 6, 7 and 8 pictures pass.
        Assert.InRange(starting.GetProperty("size").GetInt32(), 6, 8);
        AssertShownAndFree(starting);

        var imageOfTheDay = FindSet(root, ImageOfTheDayAlias);
        Assert.Equal("IMAGE_OF_THE_DAY", imageOfTheDay.GetProperty("type").GetString());
        Assert.True(imageOfTheDay.GetProperty("size").GetInt32() > 1, "the image of the day needs more than one picture");
        AssertShownAndFree(imageOfTheDay);

        Assert.Contains(Backgrounds(root), b => b.GetProperty("name").GetString() == DefaultBackgroundName);
        // With two strings Assert.Contains looks for a substring, so a longer name passes as long
        // as "New" occurs in it with the same case.
        Assert.All(Backgrounds(root), b => Assert.Contains(DefaultBackgroundName, b.GetProperty("name").GetString()));
    }

    [Theory]
    [MemberData(nameof(Catalogues))]
    public void Every_file_a_catalogue_implies_is_shipped_and_decodes(string catalogue)
    {
        using var document = ReadCatalogue(catalogue);
        var files = ImpliedFiles(document.RootElement).ToList();
        // Guards against an empty pass: a catalogue without its arrays would imply no files, and
        // the checks below would have nothing to fail on.
        Assert.NotEmpty(files);

        // Collects the missing files before decoding starts, so one failure lists them together
        // instead of stopping at the first.
        var missing = files.Where(f => !File.Exists(Path.Combine(TexturesRoot, f))).ToList();
        Assert.True(missing.Count == 0, $"{catalogue} names files that are not shipped: {string.Join(", ", missing)}");

        foreach (string file in files)
        {
            var texture = ImageCodec.DecodeFile(Path.Combine(TexturesRoot, file));
            Assert.True(texture.Width > 0 && texture.Height > 0, file);
        }
    }

    [Fact]
    public void Every_shipped_picture_is_named_by_a_catalogue()
    {
        // Compared by exact case, so a file whose name differs from the catalogue only in case
        // shows up here even where the file system ignores case.
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (catalogue, _) in EditionRows())
        {
            using var document = ReadCatalogue(catalogue);
            // UnionWith runs the lazy ImpliedFiles to its end here, before the document is
            // disposed at the end of the loop body.
            named.UnionWith(ImpliedFiles(document.RootElement));
        }
        var orphans = ShippedFiles().Where(f => !named.Contains(f)).ToList();
        Assert.True(orphans.Count == 0, $"shipped but named by no catalogue: {string.Join(", ", orphans)}");
    }

    [Fact]
    public void Every_shipped_picture_is_credited_and_every_linked_licence_text_is_shipped()
    {
        string credits = File.ReadAllText(Path.Combine(AssetsRoot, "CREDITS.md"));
        var uncredited = ShippedFiles()
            .Where(f => !f.Contains("/Covers/", StringComparison.Ordinal))
            .Where(f => !credits.Contains(Path.GetFileName(f), StringComparison.Ordinal))
            .ToList();
        Assert.True(uncredited.Count == 0, $"not in CREDITS.md: {string.Join(", ", uncredited)}");

        Assert.Contains("## Fonts", credits, StringComparison.Ordinal);
        // Captures the target of each Markdown link into licenses/ up to the closing bracket. The
        // check for at least one match matters because Assert.All passes on an empty list.
        var licences = Regex.Matches(credits, @"\]\((licenses/[^)]+)\)").Select(m => m.Groups[1].Value).Distinct().ToList();
        Assert.NotEmpty(licences);
        Assert.All(licences, l => Assert.True(File.Exists(Path.Combine(AssetsRoot, l)), $"{l} is linked but not shipped"));
    }

    private static void AssertShownAndFree(JsonElement set)
    {
        string alias = set.GetProperty("package_id").GetString()!;
        // A set without "availability" is never shown; a non-empty item id would put a price on it.
        Assert.True(set.TryGetProperty("availability", out var available) && available.GetBoolean(), $"{alias} is not available");
        // A missing item id, a JSON null and an empty string each count as no price.
        Assert.True(!set.TryGetProperty("item_id", out var item) || item.GetString() is null or "", $"{alias} is paid");
        Assert.False(set.TryGetProperty("timeframe", out _), $"{alias} has a time frame and would expire");
        // A listed picture must state "free" itself: GetProperty throws when the key is absent.
        Assert.All(Pictures(set), p => Assert.True(p.GetProperty("free").GetBoolean(), $"{alias}: a picture is not free"));
    }

    /// <summary>
    /// The relative paths under Textures/ that the game copies for a catalogue: for each slot of each set its
    /// image and cover (the file number is the slot's image number plus one; a slot the "images" list does not
    /// give keeps its own number), and each background's image and cover.
    /// </summary>
    private static IEnumerable<string> ImpliedFiles(JsonElement root)
    {
        foreach (var set in PictureSets(root))
        {
            string alias = set.GetProperty("package_id").GetString()!;
            int size = set.GetProperty("size").GetInt32();
            // Begins with each slot showing its own number, then lets the list override it. With
            // size 3 and an entry of index 1, image 9, the array becomes 0, 9, 2 and the files are
            // numbered 1, 10 and 3.
            var imageOfSlot = Enumerable.Range(0, size).ToArray();
            foreach (var picture in Pictures(set))
            {
                int index = picture.GetProperty("index").GetInt32();
                // Turns a slot outside the set into a failed assertion instead of an array index
                // error. As this is an iterator, it fails only when a caller enumerates the
                // result.
                Assert.InRange(index, 0, size - 1);
                // If two entries give the same index, the later one wins.
                imageOfSlot[index] = picture.TryGetProperty("image", out var image) ? image.GetInt32() : index;
            }
            foreach (int image in imageOfSlot)
            {
                string fileName = $"{alias}_{image + 1}.jpg";
                yield return $"Packages/{alias}/Covers/{fileName}";
                yield return $"Packages/{alias}/{fileName}";
            }
        }
        foreach (var background in Backgrounds(root))
        {
            string fileName = background.GetProperty("filename").GetString()!;
            yield return $"Backgrounds/Covers/{fileName}";
            yield return $"Backgrounds/{fileName}";
        }
    }

    /// <summary>
    /// Separators become forward slashes to match the form ImpliedFiles yields, and the sort keeps
    /// failure messages in a stable order. No filter on file type applies, so a stray file of
    /// another kind under Textures counts as shipped too.
    /// </summary>
    private static IEnumerable<string> ShippedFiles() =>
        Directory.EnumerateFiles(TexturesRoot, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(TexturesRoot, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// Fails on a missing alias as well as on a repeated one, so callers can use the result without
    /// a check.
    /// </summary>
    private static JsonElement FindSet(JsonElement root, string alias)
    {
        var found = PictureSets(root).Where(s => s.GetProperty("package_id").GetString() == alias).ToList();
        Assert.True(found.Count == 1, $"expected the set {alias} once, found it {found.Count} times");
        return found[0];
    }

    private static IEnumerable<JsonElement> PictureSets(JsonElement root) => ArrayOf(root, "picture_sets");

    private static IEnumerable<JsonElement> Backgrounds(JsonElement root) => ArrayOf(root, "backgrounds");

    private static IEnumerable<JsonElement> Pictures(JsonElement set) => ArrayOf(set, "images");

    /// <summary>
    /// A missing key reads as an empty list, but a key that holds something other than an array
    /// makes EnumerateArray throw.
    /// </summary>
    private static IEnumerable<JsonElement> ArrayOf(JsonElement parent, string key) =>
        parent.TryGetProperty(key, out var array) ? array.EnumerateArray() : Enumerable.Empty<JsonElement>();

    private static IEnumerable<(string Catalogue, string StartingSet)> EditionRows() =>
        Editions.Select(row => ((string)row[0], (string)row[1]));

    /// <summary>
    /// The caller owns the document and must dispose it after the last read of its elements.
    /// </summary>
    private static JsonDocument ReadCatalogue(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetsRoot, "Resources", "PictureSets", name)));

    /// <summary>
    /// Climbs from the folder of the test binaries to the first one holding the solution file, so
    /// the tests do not depend on the working directory. It runs in a static initialiser, so a
    /// failure reaches the tests wrapped in a TypeInitializationException.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Jigsaw.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException($"No folder above {AppContext.BaseDirectory} holds Jigsaw.slnx.");
    }
}
