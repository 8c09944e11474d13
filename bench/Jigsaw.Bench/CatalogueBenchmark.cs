/*
 * Builds a synthetic catalogue as JSON text and times three paths over it: a parse into an empty
 * root, a parse of version 2 on top of version 1, and a round trip through the cache format. Setup
 * has to run first, since it starts the game runtime on a temporary folder and fills the two
 * documents and the cache bytes that the benchmarks take as input. Each benchmark makes its own
 * root, so no run starts from what an earlier one merged.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Jigsaw.Engine;
using Jigsaw.Engine.Services;
using Jigsaw.Game;
using Jigsaw.Game.Content;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Bench;

/// <summary>
/// Parsing and merging a large catalogue (200 sets of 40 pictures, each set sold by its own item and listed in a
/// section), the same catalogue merged again with higher versions, and the cache written and read back.
/// </summary>
[MemoryDiagnoser]
public class CatalogueBenchmark
{
    public const int Sets = 200;
    public const int PicturesPerSet = 40;

    private string _folder = "";
    private string _catalogue = "";
    private string _newerCatalogue = "";
    private byte[] _cache = System.Array.Empty<byte>();

    [GlobalSetup]
    public void Setup()
    {
        // The GUID gives each set-up its own folder, so Cleanup can delete it whole without
        // touching another run's files.
        _folder = Path.Combine(Path.GetTempPath(), "jigsaw-bench-catalogue-" + Guid.NewGuid().ToString("N"));
        var paths = new StoragePaths(Path.Combine(_folder, "data"), Path.Combine(_folder, "cache"), Path.Combine(_folder, "sa"), Path.Combine(_folder, "res"));
        // The clock starts on 5 March 2026, inside the 1 to 7 March free_timeframe that
        // BuildCatalogue writes, so the input dates do not depend on the day of the run.
        GameRuntime.Start(EngineContext.Create(paths, new ManualClock(new DateTime(2026, 3, 5, 12, 0, 0))));
        _catalogue = BuildCatalogue(version: 1);
        _newerCatalogue = BuildCatalogue(version: 2);
        using var stream = new MemoryStream();
        ContentCache.Serialize(ContentStoreParser.Parse(_catalogue, new CatalogueRoot()), stream);
        _cache = stream.ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Directory.Delete throws on a missing folder, and Setup itself only builds the path.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public CatalogueRoot ParseAndMerge() => ContentStoreParser.Parse(_catalogue, new CatalogueRoot());

    [Benchmark]
    public CatalogueRoot ParseAndMergeNewerVersions()
    {
        // This first parse is timed too; compare with the baseline to see what the second merge
        // adds.
        var root = ContentStoreParser.Parse(_catalogue, new CatalogueRoot());
        return ContentStoreParser.Parse(_newerCatalogue, root);
    }

    [Benchmark]
    public CatalogueRoot WriteAndReadCache()
    {
        using var stream = new MemoryStream(_cache.Length);
        ContentCache.Serialize(ContentCache.Deserialize(new MemoryStream(_cache)), stream);
        // Wraps the written bytes without copying them; the length keeps the buffer's unused tail
        // out of the read.
        return ContentCache.Deserialize(new MemoryStream(stream.GetBuffer(), 0, (int)stream.Length));
    }

    /// <summary>The catalogue document: every set paid and listed, every picture with its own frames.</summary>
    public static string BuildCatalogue(int version)
    {
        // Reserves 200 × 40 × 200 = 1,600,000 characters, to limit regrowth while building.
        var json = new StringBuilder(Sets * PicturesPerSet * 200);
        json.Append("{\"success\":true,\"trading_items\":[");
        for (int s = 0; s < Sets; s++)
        {
            json.Append(s == 0 ? "" : ",")
                .Append(CultureInfo.InvariantCulture, $"{{\"item_id\":\"item.set{s}\",\"version\":{version},\"product_id\":\"prod.set{s}\",\"name\":\"Set {s}\",\"virtual_cost\":{100 + s}}}");
        }
        json.Append("],\"sections\":[{\"section_id\":\"all\",\"version\":").Append(version).Append(",\"content_type\":\"SET\",\"items\":[");
        for (int s = 0; s < Sets; s++)
            json.Append(s == 0 ? "" : ",").Append(CultureInfo.InvariantCulture, $"\"Set{s}\"");
        json.Append("]}],\"picture_sets\":[");
        for (int s = 0; s < Sets; s++)
        {
            // The item_id and package_id repeat the strings written under trading_items and
            // sections; change them together or the links break.
            json.Append(s == 0 ? "" : ",")
                .Append(CultureInfo.InvariantCulture, $"{{\"availability\":true,\"package_id\":\"Set{s}\",\"name\":\"Set {s}\",\"item_id\":\"item.set{s}\",")
                .Append(CultureInfo.InvariantCulture, $"\"size\":{PicturesPerSet},\"version\":{version},\"timeframe\":{{\"start_date\":\"2025-01-01\"}},\"images\":[");
            for (int p = 0; p < PicturesPerSet; p++)
            {
                // Pictures 0 to 2 of each set are free, 600 of 8,000.
                json.Append(p == 0 ? "" : ",")
                    .Append(CultureInfo.InvariantCulture, $"{{\"index\":{p},\"image\":\"{p}\",\"free\":{(p < 3 ? "true" : "false")},\"description\":\"Picture {p}\",")
                    .Append("\"timeframe\":{\"start_date\":\"2025-06-01\",\"end_date\":\"2027/12/31\"},\"free_timeframe\":{\"start_date\":\"2026-03-01\",\"end_date\":\"2026-03-07\"}}");
            }
            json.Append("]}");
        }
        json.Append("]}");
        return json.ToString();
    }
}
