/*
 * Covers saving and loading the catalogue root as an XML cache: round trips, culture independence,
 * damaged files and unsafe entries. Some tests call Serialize and Deserialize on text in memory;
 * others plant a file at CachePath and call ContentCache.Load, which sets the static root. After
 * damage the tests look at three places: the root for what survived, CorruptCopies for the
 * preserved text, and the log for the message. Each test case has its own data folder, so one
 * test's cache and damaged copies do not reach another.
 */
using System.Globalization;
using System.Xml.Linq;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content;

public sealed class ContentCacheTests : CatalogueTestBase
{
    private string CachePath => Path.Combine(DataPath, ContentCache.FileName);

    private static string Serialize(CatalogueRoot root)
    {
        using var stream = new MemoryStream();
        ContentCache.Serialize(root, stream);
        // MemoryStream.ToArray works even on a closed stream, so it does not matter whether the
        // serializer closes it.
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static CatalogueRoot Deserialize(string xml) =>
        ContentCache.Deserialize(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(xml)));

    /// <summary>Element names, attributes in order and texts, with the layout whitespace and namespace
    /// declarations left out.</summary>
    private static string Canonical(string xml)
    {
        // Parse drops the whitespace between elements by default and DisableFormatting adds none
        // back, so indentation cannot affect a comparison.
        var doc = XDocument.Parse(xml);
        foreach (var element in doc.Descendants())
        {
            // The Remove extension copies the matching attributes to a list before deleting them,
            // so changing the element inside this query is allowed.
            element.Attributes().Where(a => a.IsNamespaceDeclaration).Remove();
        }
        return doc.Root!.ToString(SaveOptions.DisableFormatting);
    }

    [Fact]
    public void A_hand_written_cache_reads_and_writes_back_in_the_same_form()
    {
        string sample = Sample("Content_v2.xml");
        var root = Deserialize(sample);

        Assert.True(root.AppVersionDeprecated);
        Assert.Equal(0.99f, root.TradingItems["item.forest"].Cost);
        Assert.Equal(new[] { "item.forest", "item.sea" }, root.StoreBundles["bundle.nature"].ItemsID);
        Assert.Equal(new XmlVector2(640.5f, 200), root.StoreBanners["spring"].Size);
        Assert.True(root.StoreBanners["spring"].UpdateCover);
        Assert.Equal(new[] { "Forest", "Sea" }, root.StoreSections["featured"].ContentIDs);
        Assert.True(root.StoreSections["featured"].AlwaysShowInFilter);
        Assert.Equal("Start with the edges", root.StringSetsStorage["tips"].Items["tip1"]);
        Assert.Equal(40, root.Networks["adnet"].weight);
        Assert.True(root.GameBackgrounds["wood"].IsActive);
        Assert.Equal(LocalizationLanguage.STATUS.DOWNLOADED, root.LocalizationFiles["de"].DownloadingStatus);
        Assert.True(root.PackagesDirectoriesContent["Forest"].ContentStoreDictionary.ContainsKey("6_default_android"));

        var set = root.PictureSets["Forest"];
        Assert.Equal(("Forest", 3, true, 1, true), (set.Alias, set.Size, set.Autoload, set._freePictures, set._couldBePurchased));
        Assert.Equal((PictureSetStatus.AVAILABLE, new DateTime(2026, 2, 1, 9, 15, 0), "Forest"), (set.Status, set.DateCreation, set.Name));
        // A frame without an end reads as DateTime.MaxValue, and the first picture's frame below
        // starts at DateTime.MinValue, so open ends need no null checks.
        Assert.Equal((new DateTime(2026, 1, 15), DateTime.MaxValue), (set.DateFrame.StartDate, set.DateFrame.EndDate));
        // An empty slot stays in the list as null, so the picture after it keeps index 2.
        Assert.Null(set.Pictures[1]);
        var oak = set.Pictures[0]!;
        Assert.True(oak.IsStrictlyFree);
        Assert.False(set.Pictures[2]!.IsStrictlyFree);
        Assert.True(set.Pictures[2]!.FreeDateFrame.IsActive);
        Assert.Equal(PictureStatusState.COMPLETED, oak.Status[3]);
        Assert.True(oak.PieceRotation[3]);
        Assert.Equal(DateTime.MinValue, oak.DateFrame.StartDate);

        // The property checks above miss anything lost or reordered in writing, so the whole
        // document is compared as well.
        Assert.Equal(Canonical(sample), Canonical(Serialize(root)));
    }

    [Fact]
    public void A_parsed_catalogue_saves_and_loads_back_equal()
    {
        var root = ContentStoreParser.Parse(Sample("catalogue.json"), NewCurrentRoot());
        // An empty slot, a changed piece status and a directory listing are added to the parsed
        // catalogue so the round trip covers them too. All must be in place before the text is
        // captured in written.
        root.PictureSets["Animals"].Pictures[2] = null;
        root.PictureSets["Animals"].Pictures[0]!.Status[1] = PictureStatusState.RESTARTED;
        ContentStoreParser.ParsePackageContentDirectoryList(
            "[{\"name\":\"/var/www/tormeld/dev/content/pictures/\",\"contents\":[{\"name\":\"Animals\",\"contents\":[{\"name\":\"6_default_android\"}]}]}]");
        string written = Serialize(root);

        ContentCache.Save();
        // Dropping the static root means the next one has to come from the file; without this the
        // comparison could pass on the same object.
        CatalogueRoot.Instance = null!;
        ContentCache.Load();

        Assert.NotSame(root, CatalogueRoot.Instance);
        Assert.Equal(written, Serialize(CatalogueRoot.Instance));
        Assert.Equal(2, CatalogueRoot.Instance.PictureSets.Count);
    }

    [Fact]
    public void The_file_is_the_same_in_any_culture()
    {
        var root = ContentStoreParser.Parse(Sample("catalogue.json"), NewCurrentRoot());
        root.PictureSets["Animals"].DateCreation = new DateTime(2026, 3, 5, 10, 30, 0);
        string invariant = Serialize(root);
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, and the other three cultures default to non-Gregorian
            // calendars; in Thai, 2026 would be written as 2569. Both writing and reading back run
            // under each culture.
            foreach (string culture in new[] { "de-DE", "ar-SA", "fa-IR", "th-TH" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                Assert.Equal(invariant, Serialize(root));
                Assert.Equal(invariant, Serialize(Deserialize(invariant)));
            }
        }
        finally
        {
            // The culture belongs to the running thread, so it is restored even when an assertion
            // fails and does not leak into later tests.
            CultureInfo.CurrentCulture = previous;
        }
        // Comparing the outputs with each other only shows that they agree, so two literal values
        // also pin the number and date formats.
        Assert.Contains("<Cost>0.99</Cost>", invariant, StringComparison.Ordinal);
        Assert.Contains("<StartDateString>2026/01/01</StartDateString>", invariant, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows are plain text, XML cut off midway, a document type with an entity, and a wrong
    /// root element. All end the same way: an empty root, no file left at CachePath, and one copy
    /// holding the exact text.
    /// </summary>
    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<Content><PictureSets><item><key><string>A</string></key>")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE Content [<!ENTITY x \"boom\">]><Content><AppVersionDeprecated>&x;</AppVersionDeprecated></Content>")]
    [InlineData("<Other />")]
    public void An_unreadable_cache_is_moved_aside_and_a_fresh_root_made(string text)
    {
        File.WriteAllText(CachePath, text);
        ContentCache.Load();
        Assert.True(CatalogueRoot.Instance.isEmpty);
        Assert.False(File.Exists(CachePath));
        Assert.Equal(text, File.ReadAllText(Assert.Single(ContentCache.CorruptCopies())));
        Assert.True(Log.Contains("Catalogue cache unreadable"));
    }

    /// <summary>Bad entries put among the sample's good ones: a creation date, a date frame, a status that is
    /// no value, a pair without its value, a repeated key.</summary>
    [Theory]
    [InlineData("<DateCreation>last spring</DateCreation>")]
    [InlineData("<DateFrame><StartDateString>soon</StartDateString></DateFrame>")]
    [InlineData("<Status>SOMEWHAT</Status>")]
    [InlineData(null)]
    public void A_bad_entry_is_dropped_alone_and_the_rest_of_the_cache_kept(string? badPart)
    {
        // The null row stands for a pair with a key but no value; the other rows put one bad part
        // inside an otherwise complete set.
        string broken = badPart == null
            ? "<item><key><string>Broken</string></key></item>"
            : $"<item><key><string>Broken</string></key><value><PictureSet Alias=\"Broken\">{badPart}</PictureSet></value></item>";
        // Sea follows the broken entry, so finding it later shows that reading went on past the
        // damage. The second Forest carries Version 1 so that it can be told from the sample's,
        // which has 7.
        string sea = "<item><key><string>Sea</string></key><value><PictureSet Alias=\"Sea\"><Version>2</Version></PictureSet></value></item>";
        string forestAgain = "<item><key><string>Forest</string></key><value><PictureSet Alias=\"Forest\"><Version>1</Version></PictureSet></value></item>";
        string text = Sample("Content_v2.xml").Replace("</PictureSets>", broken + sea + forestAgain + "</PictureSets>");
        File.WriteAllText(CachePath, text);

        ContentCache.Load();

        var root = CatalogueRoot.Instance;
        Assert.Equal(["Forest", "Sea"], root.PictureSets.Keys.Order());
        // The first entry wins when a key is repeated: 7 stays and the later 1 is dropped.
        Assert.Equal(7, root.PictureSets["Forest"].Version);
        Assert.Equal(PictureSetStatus.AVAILABLE, root.PictureSets["Forest"].Status);
        Assert.True(root.PictureSets["Forest"].Autoload);
        Assert.True(root.AppVersionDeprecated);
        Assert.True(root.GameBackgrounds["wood"].IsActive);
        Assert.Equal(0.99f, root.TradingItems["item.forest"].Cost);
        Assert.True(Log.Contains("\"Broken\" dropped"));
        // The full text is set aside even though most of it was usable, so the dropped entries can
        // still be recovered by hand.
        Assert.Equal(text, File.ReadAllText(Assert.Single(ContentCache.CorruptCopies())));

        // The log must be emptied first, or the earlier message would be found again. The second
        // load still gives two sets and drops nothing, so the first one left a cleaned cache in
        // place.
        Log.Clear();
        ContentCache.Load();
        Assert.Equal(2, CatalogueRoot.Instance.PictureSets.Count);
        Assert.False(Log.Contains("dropped"));
    }

    [Fact]
    public void Each_damaged_cache_is_kept_under_its_own_name_and_only_the_newest_few_stay()
    {
        for (int i = 0; i < DamagedCopies.Kept + 2; i++)
        {
            File.WriteAllText(CachePath, "damage " + i);
            ContentCache.Load();
            // The clock moves only after even rounds, so damage 1 and 2 share one time, as do 3
            // and 4. Copies made at the same moment must still get separate names and keep their
            // order.
            if (i % 2 == 0)
                Clock.Advance(TimeSpan.FromMinutes(1));
        }

        var copies = ContentCache.CorruptCopies();
        Assert.Equal(DamagedCopies.Kept, copies.Length);
        // Copies are listed newest first. The three texts follow from Kept being 3, with rounds 0
        // to 4, so changing that constant means changing this list.
        Assert.Equal(["damage 4", "damage 3", "damage 2"], copies.Select(File.ReadAllText));
    }

    [Fact]
    public void The_root_is_loaded_from_the_cache_when_first_asked_for()
    {
        File.WriteAllText(CachePath, Sample("Content_v2.xml"));
        // No Load call comes first: reading Instance is what brings in the cache. An id that is
        // not in it gives null instead of throwing.
        Assert.True(CatalogueRoot.Instance.PictureSets.ContainsKey("Forest"));
        Assert.Null(CatalogueRoot.GetPictureSet("Sea"));
    }

    [Fact]
    public void Without_a_cache_file_the_root_is_new_and_empty() => Assert.True(CatalogueRoot.Instance.isEmpty);

    [Fact]
    public void Saving_goes_through_a_temp_file_and_leaves_no_temp_behind()
    {
        // An older file is already there, so Save has to replace it and not merely create one.
        File.WriteAllText(CachePath, "old");
        ContentStoreParser.Parse(Sample("catalogue.json"), NewCurrentRoot());
        ContentCache.Save();
        Assert.StartsWith("<?xml", File.ReadAllText(CachePath), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(DataPath, "*" + AtomicFile.TempSuffix));
    }

    [Fact]
    public void Parts_marked_nil_in_the_cache_read_as_a_new_entry_has_them()
    {
        const string nil = " xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"";
        // Nil parts must behave as they do in a new entry and not become null: the set declares
        // Size 2, yet its list of pictures is empty, and its nil date frame counts as active.
        var root = Deserialize("<Content" + nil + "><TradingItems xsi:nil=\"true\" /><PictureSets><item><key><string>A</string></key><value>"
            + "<PictureSet Alias=\"A\" Size=\"2\"><DateFrame xsi:nil=\"true\" /><Pictures xsi:nil=\"true\" /></PictureSet></value></item></PictureSets>"
            + "<StoreSections><item><key><string>s</string></key><value><StoreSection /></value></item></StoreSections></Content>");
        var set = root.PictureSets["A"];
        Assert.Empty(set.Pictures);
        Assert.True(set.DateFrame.IsActive);
        Assert.True(set.FilesFound);
        Assert.Empty(root.StoreSections["s"].PictureSets);
        Assert.NotNull(root.TradingItems);
    }

    [Fact]
    public void Unsafe_entries_in_the_cache_are_dropped_on_reading()
    {
        // Each replacement turns a plain name into one that climbs out of its folder. The last one
        // matches the sample's line break and indentation exactly; if that layout changes it
        // replaces nothing, and the check on picture 2 fails.
        string xml = Sample("Content_v2.xml")
            .Replace("<FileName>oak.jpg</FileName>", "<FileName>../../../.bashrc</FileName>", StringComparison.Ordinal)
            .Replace("<key><string>de</string></key>", "<key><string>../de</string></key>", StringComparison.Ordinal)
            .Replace("<Name>de</Name>", "<Name>../de</Name>", StringComparison.Ordinal)
            .Replace("<Package>Forest</Package>\n              <Image>5</Image>", "<Package>../x</Package>\n              <Image>5</Image>", StringComparison.Ordinal);
        var root = Deserialize(xml);
        Assert.Empty(root.GameBackgrounds);
        Assert.Empty(root.LocalizationFiles);
        // A bad picture costs only its own slot, which becomes null while picture 0 and the set
        // remain; the bad background and language are dropped as whole entries.
        Assert.Null(root.PictureSets["Forest"].Pictures[2]);
        Assert.NotNull(root.PictureSets["Forest"].Pictures[0]);
    }
}
