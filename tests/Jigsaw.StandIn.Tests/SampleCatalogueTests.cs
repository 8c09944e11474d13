/*
 * Checks the shipped catalogue against itself, against the running server and against the credit
 * files on disk. One server is shared through the class fixture, and the constructor fetches and
 * parses the catalogue again for each test. Kind gives the entries of one top-level array, and the
 * tests follow the ids and paths in them to other entries or to files. Files are mostly checked
 * with HEAD requests, which need only the status.
 */
using System.Text.Json;
using System.Xml;

namespace Jigsaw.StandIn.Tests;

/// <summary>The shipped sample catalogue is well formed and every file it names is served.</summary>
public sealed class SampleCatalogueTests : IClassFixture<SampleServer>
{
    private const string Catalogue = "releases/2.4.0/jigsaw.puzzles.json";

    private readonly SampleServer _sample;
    private readonly JsonElement _root;

    public SampleCatalogueTests(SampleServer sample)
    {
        _sample = sample;
        // The root element reads from its document, so the document must not be disposed here
        // while tests still use the element.
        _root = JsonDocument.Parse(sample.Text(Catalogue)).RootElement;
    }

    /// <summary>
    /// A missing key throws, so a catalogue that lacks one of the arrays fails the test and does
    /// not pass as empty.
    /// </summary>
    private IEnumerable<JsonElement> Kind(string key) => _root.GetProperty(key).EnumerateArray();

    [Fact]
    public void The_catalogue_lists_four_to_six_distinct_downloadable_sets()
    {
        Assert.True(_root.GetProperty("success").GetBoolean());
        var aliases = Kind("picture_sets").Select(s => s.GetProperty("package_id").GetString()!).ToList();

        Assert.InRange(aliases.Count, 4, 6);
        Assert.Equal(aliases.Count, aliases.Distinct().Count());
        foreach (var set in Kind("picture_sets"))
        {
            Assert.True(set.GetProperty("availability").GetBoolean());
            Assert.Equal("REGULAR", set.GetProperty("type").GetString());
            int size = set.GetProperty("size").GetInt32();
            var indexes = set.GetProperty("images").EnumerateArray().Select(i => i.GetProperty("index").GetInt32()).ToList();
            // Indexes must run from 0 to size - 1 in order: a size of 3 needs exactly 0, 1, 2. A
            // gap, a repeat, a swap or a wrong size fails.
            Assert.Equal(Enumerable.Range(0, size), indexes);
        }
    }

    [Fact]
    public void Ids_that_entries_name_exist_in_the_catalogue()
    {
        // The ids are gathered first because sections, sets, banners and bundles refer to entries
        // in other arrays.
        var aliases = Kind("picture_sets").Select(s => s.GetProperty("package_id").GetString()).ToHashSet();
        var banners = Kind("banners").Select(b => b.GetProperty("banner_id").GetString()).ToHashSet();
        var items = Kind("trading_items").Select(t => t.GetProperty("item_id").GetString()).ToHashSet();

        foreach (var section in Kind("sections"))
        {
            var ids = section.GetProperty("items").EnumerateArray().Select(i => i.GetString());
            // A section of type SET names picture sets by package_id; a section of another type
            // names banners.
            Assert.All(ids, id => Assert.Contains(id, section.GetProperty("content_type").GetString() == "SET" ? aliases : banners));
        }
        foreach (var set in Kind("picture_sets"))
        {
            string item = set.GetProperty("item_id").GetString()!;
            // An empty item_id means the set names no trading item, so there is nothing to look
            // up. Banners below follow the same rule for both of their ids.
            if (item.Length > 0)
                Assert.Contains(item, items);
        }
        foreach (var banner in Kind("banners"))
        {
            string alias = banner.GetProperty("package_alias").GetString()!, item = banner.GetProperty("item_id").GetString()!;
            if (alias.Length > 0)
                Assert.Contains(alias, aliases);
            if (item.Length > 0)
                Assert.Contains(item, items);
        }
        foreach (var bundle in Kind("bundles"))
        {
            // Bundles get no such exception: the bundle's own item and each item inside it must
            // exist.
            Assert.Contains(bundle.GetProperty("item_id").GetString(), items);
            Assert.All(bundle.GetProperty("items").EnumerateArray(), i => Assert.Contains(i.GetString(), items));
        }
    }

    [Fact]
    public void The_store_can_be_walked_through_every_kind_of_section_banner_and_price()
    {
        // The distinct types are sorted before comparing, so both a missing kind and a new,
        // unlisted kind fail.
        Assert.Equal(new[] { "BANNER", "BANNERS_SET", "SET" }, Kind("sections").Select(s => s.GetProperty("content_type").GetString()).Distinct().Order());
        // Item only: buy; address only: browser; alias only: open a set; alias and address: a banner that does nothing.
        var modes = Kind("banners").Select(b => (b.GetProperty("item_id").GetString() != "", b.GetProperty("open_url").GetString() != "", b.GetProperty("package_alias").GetString() != "")).ToHashSet();
        // The flags stand for item, address and alias in that order. The four combinations must
        // all occur; further ones are allowed.
        Assert.Superset(new HashSet<(bool, bool, bool)> { (true, false, false), (false, true, false), (false, false, true), (false, true, true) }, modes);
        Assert.Contains(Kind("banners"), b => b.GetProperty("fullscreen_url").GetString() != "" && b.GetProperty("item_id").GetString() != "");
        var sets = Kind("picture_sets").ToList();
        Assert.Contains(sets, s => s.GetProperty("item_id").GetString() != "");
        Assert.Contains(sets, s => s.GetProperty("item_id").GetString() == "" && !s.GetProperty("autoload").GetBoolean());
        var setItems = sets.Select(s => s.GetProperty("item_id").GetString()).ToHashSet();
        // Counts the bundle's items that belong to picture sets; some bundle must have exactly
        // three, so two or four do not match.
        Assert.Contains(Kind("bundles"), b => b.GetProperty("items").EnumerateArray().Count(i => setItems.Contains(i.GetString())) == 3);
    }

    [Fact]
    public void Every_picture_and_cover_is_served_where_the_listing_says()
    {
        var listing = JsonDocument.Parse(_sample.Text("content/pictures/list.json")).RootElement;
        // Maps each set folder to the names of its direct children; two folders of the same name
        // would make ToDictionary throw.
        var setFolders = listing[0].GetProperty("contents").EnumerateArray()
            .ToDictionary(e => e.GetProperty("name").GetString()!, e => e.GetProperty("contents").EnumerateArray().Select(c => c.GetProperty("name").GetString()).ToList());

        foreach (var set in Kind("picture_sets"))
        {
            string alias = set.GetProperty("package_id").GetString()!;
            Assert.True(setFolders.ContainsKey(alias), $"{alias} is not in the listing");
            // When a set has the Android folder, its pictures and covers are expected inside it,
            // otherwise directly in the set's folder.
            string folder = setFolders[alias].Contains(ContentResolver.AndroidFolder) ? $"{alias}/{ContentResolver.AndroidFolder}" : alias;
            foreach (var image in set.GetProperty("images").EnumerateArray())
            {
                // The catalogue counts images from 0 and the files count from 1, so image 0 of
                // Lakes is Lakes_1.jpg.
                string file = $"{alias}_{image.GetProperty("image").GetInt32() + 1}.jpg";
                Assert.Equal(200, _sample.Status(HttpMethod.Head, $"content/pictures/{folder}/{file}"));
                Assert.Equal(200, _sample.Status(HttpMethod.Head, $"content/pictures/{folder}/Covers/{file}"));
            }
        }
        // At least one set must have the Android folder, or the loop above would never have tried
        // that path.
        Assert.Contains(setFolders.Values, children => children.Contains(ContentResolver.AndroidFolder));
    }

    [Fact]
    public void Backgrounds_banners_and_language_files_are_served()
    {
        foreach (var background in Kind("backgrounds"))
        {
            string file = background.GetProperty("filename").GetString()!;
            Assert.Equal(200, _sample.Status(HttpMethod.Head, $"{background.GetProperty("url_location").GetString()}/{file}"));
            Assert.Equal(200, _sample.Status(HttpMethod.Head, $"{background.GetProperty("cover_url_location").GetString()}/{file}"));
        }
        foreach (var banner in Kind("banners"))
        {
            // The game puts the language code in as a folder before the file name.
            foreach (string url in new[] { banner.GetProperty("image_url").GetString()!, banner.GetProperty("fullscreen_url").GetString()! }.Where(u => u.Length > 0))
            {
                // Splits at the last slash to insert the language: "a/b/x.jpg" becomes
                // "a/b/en/x.jpg". An address without a slash gives -1 and the slicing throws,
                // which fails the test.
                int slash = url.LastIndexOf('/');
                Assert.Equal(200, _sample.Status(HttpMethod.Head, $"{url[..slash]}/en/{url[(slash + 1)..]}"));
                Assert.Equal(200, _sample.Status(HttpMethod.Head, $"{url[..slash]}/de/{url[(slash + 1)..]}"));
            }
        }
        foreach (var language in Kind("Localization"))
        {
            string xml = _sample.Text("releases/2.4.0/" + language.GetProperty("path").GetString());
            // Prohibit makes the reader throw on a document type declaration, so a language file
            // must not contain one.
            using var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            // Reading to the end is the check itself: XmlReader parses as it goes and throws at
            // the first malformed spot.
            while (reader.Read())
            {
            }
        }
    }

    [Fact]
    public void Every_sample_photo_has_a_credit_and_its_licence_text()
    {
        string folder = _sample.Server.ContentFolder;
        var credits = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "credits.json"))).RootElement.GetProperty("images").EnumerateArray().ToList();
        var credited = credits.Select(c => c.GetProperty("file").GetString()).ToHashSet();
        // Only file names are kept, so a picture and its cover of the same name count as one and
        // share a credit.
        var photos = Directory.GetFiles(folder, "*.jpg", SearchOption.AllDirectories).Select(Path.GetFileName).ToHashSet();

        // The first argument is the larger set: each photo needs a credit, while a credit without
        // a photo passes here.
        Assert.Subset(credited, photos);
        Assert.All(credits, c =>
        {
            Assert.False(string.IsNullOrEmpty(c.GetProperty("author").GetString()));
            Assert.Equal("GPL-2.0-or-later", c.GetProperty("license").GetString());
        });
        Assert.True(File.Exists(Path.Combine(folder, "licences", "GPL-2.txt")));
        string creditsText = File.ReadAllText(Path.Combine(folder, "CREDITS.md"));
        // CREDITS.md must name each file from credits.json in backticks, so the two lists are
        // changed together.
        Assert.All(credited, file => Assert.Contains($"`{file}`", creditsText));
    }
}
