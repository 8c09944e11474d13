using Jigsaw.Engine;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Economy;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content;

/// <summary>A fresh run over a temp data folder, with the clock on a fixed day and the log captured.</summary>
public abstract class CatalogueTestBase : IDisposable
{
    /// <summary>The 5th of a month, mid-morning: the image-of-the-day rules count days of the month.</summary>
    public static readonly DateTime Today = new(2026, 3, 5, 10, 30, 0);

    private readonly string _root = Path.Combine(Path.GetTempPath(), "jigsaw-catalogue-" + Guid.NewGuid().ToString("N"));

    protected CatalogueTestBase()
    {
        var paths = new StoragePaths(Path.Combine(_root, "data"), Path.Combine(_root, "cache"), Path.Combine(_root, "sa"), Path.Combine(_root, "res"));
        Clock = new ManualClock(Today);
        Context = EngineContext.Create(paths, Clock);
        GameRuntime.Start(Context);
        Log = new LogCapture(Context.Log);
        ItemInventory.Instance.Initialize(QuarlexStore.BuiltInItems);
    }

    protected ManualClock Clock { get; }

    protected EngineContext Context { get; }

    protected LogCapture Log { get; }

    protected string DataPath => Context.Paths.DataPath;

    /// <summary>A root made current, as the content loader leaves it.</summary>
    protected static CatalogueRoot NewCurrentRoot()
    {
        var root = new CatalogueRoot();
        CatalogueRoot.Instance = root;
        return root;
    }

    protected static string Sample(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "Samples", name));

    /// <summary>Writes an empty file (a picture or cover on disk), creating its folder.</summary>
    protected static void Touch(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, System.Array.Empty<byte>());
    }

    public void Dispose()
    {
        Log.Dispose();
        GC.SuppressFinalize(this);
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
    }
}
