/*
 * Merges 1000 mutated copies of the sample catalogue into a single root and checks after each that
 * the root is still consistent. Because the root is kept throughout, damage let in by one document
 * stays visible to the later checks. AssertSound examines the entries, AssertCacheRoundTrip
 * samples the cache format, and the log is read at the end to confirm that the mutations reached
 * individual entries.
 */
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content;

public sealed class CatalogueFuzzTests : CatalogueTestBase
{
    private const int Documents = 1000;

    [Fact]
    public void Mutated_catalogues_never_escape_parse_nor_corrupt_the_root()
    {
        string pristine = Sample("catalogue.json");
        // A fixed seed repeats the same sequence of documents, so a failure can be reproduced.
        var mutator = new CatalogueMutator(seed: 20261227);
        var root = ContentStoreParser.Parse(pristine, NewCurrentRoot());
        // ToHashSet copies the keys; the live key collection would change along with the root
        // during the merges.
        var shippedSets = root.PictureSets.Keys.ToHashSet();

        for (int i = 0; i < Documents; i++)
        {
            string document = mutator.Mutate(pristine);
            var returned = ContentStoreParser.Parse(document, root);

            // Even a document that cannot be used must give back the root passed in, not a new or
            // null one.
            Assert.Same(root, returned);
            AssertSound(root, document);
            // Mutations may add sets, but none of those present after the pristine parse may
            // disappear.
            Assert.Superset(shippedSets, root.PictureSets.Keys.ToHashSet());
            // Every twentieth document, 50 of the 1000, also goes through the cache.
            if (i % 20 == 0)
                AssertCacheRoundTrip(root, document);
        }
        // No entry escaped its own guard, and the mutations reached the entries, not only the text.
        Assert.False(Log.Contains("merge ended early"));
        // More than 250 messages must speak of skipped entries; otherwise the mutator would mostly
        // be breaking the JSON text, and the checks on single entries would go untested.
        Assert.True(Log.Messages.Count(m => m.Contains("skipped", StringComparison.Ordinal)) > Documents / 4);
    }

    private static void AssertSound(CatalogueRoot root, string document)
    {
        // The shortened document is put into the failure messages to show which input broke the
        // root.
        string context = "after: " + CatalogueJson.Shorten(document);
        // Each dictionary key must equal the identifier inside its entry, since a lookup by key
        // would otherwise return something else.
        Assert.All(root.TradingItems, p => Assert.True(p.Key == p.Value.ItemID && p.Value.IsValid, context));
        Assert.All(root.StoreSections, p => Assert.True(p.Key == p.Value.SectionID && p.Value.ContentIDs != null, context));
        Assert.All(root.StoreBanners, p => Assert.True(p.Key == p.Value.BannerID && CatalogueEntryCheck.Problem(p.Value) == null, context));
        Assert.All(root.StoreBundles, p => Assert.Equal(p.Key, p.Value.BundleID));
        Assert.All(root.StoreOffers, p => Assert.True(p.Key == p.Value.Alias && Enum.IsDefined(p.Value.Type), context));
        Assert.All(root.StoreCoverRibbons, p => Assert.Equal(p.Key, p.Value.RibbonID));
        Assert.All(root.SoundTracks, p => Assert.True(p.Key == p.Value.TrackId && SafePath.IsSafeComponent(p.Value.FileName), context));
        Assert.All(root.StringSetsStorage, p => Assert.Equal(p.Key, p.Value.SetId));
        Assert.All(root.Networks, p => Assert.Equal(p.Key, p.Value.NetworkName));
        Assert.All(root.GameBackgrounds, p => Assert.True(p.Key == p.Value.Name && SafePath.IsSafeComponent(p.Value.FileName), context));
        Assert.All(root.LocalizationFiles, p => Assert.True(p.Key == p.Value.Name && SafePath.IsSafeComponent(p.Value.Name), context));
        foreach (var (alias, set) in root.PictureSets)
        {
            Assert.True(alias == set.Alias && SafePath.IsSafeComponent(alias), context);
            Assert.True(Enum.IsDefined(set.PictureSetType) && Enum.IsDefined(set.Status), context);
            Assert.InRange(set.Size, 0, PictureSet.MaxSize);
            // Size and the picture array must agree, so code that loops up to Size stays within
            // the array.
            Assert.Equal(set.Size, set.Pictures.Length);
            Assert.All(set.Pictures, p => Assert.True(p != null && p.PictureSetAlias == alias && p.IndexInPictureSet >= 0, context));
            // These getters are read only to see that they do not throw for a set built from
            // damaged input.
            _ = set.AvailableSize;
            _ = set.ShouldBeDisplayed;
            _ = set.CoverPath;
        }
    }

    private static void AssertCacheRoundTrip(CatalogueRoot root, string document)
    {
        using var first = new MemoryStream();
        ContentCache.Serialize(root, first);
        // The copied bytes go into a new stream, so reading starts at position 0 and not at the
        // end of what was written.
        var read = ContentCache.Deserialize(new MemoryStream(first.ToArray()));
        using var second = new MemoryStream();
        ContentCache.Serialize(read, second);
        // Comparing the bytes of two writes reveals any written value that reading lost or
        // changed, without comparing the objects field by field.
        Assert.True(first.ToArray().AsSpan().SequenceEqual(second.ToArray()), "cache round trip after: " + CatalogueJson.Shorten(document));
    }
}
