using System.Globalization;
using Jigsaw.Engine;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Tests.Foundation;

/// <summary>
/// A fresh game run over temporary folders, with a manual clock, a captured log and a "Version" resource of the
/// test's choosing (or none); the current culture, which tests change, is restored when it ends. Reopen starts a second run over the same folders, as a restart of the game would.
/// </summary>
public sealed class FoundationRun : IDisposable
{
    public const string FirstEditionProduct = "PRODUCT_VORREL_PUZZLES";

    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jigsaw-foundation-" + Guid.NewGuid().ToString("N"));

    public FoundationRun(string? product = FirstEditionProduct, string contentVersion = "2.4.0")
    {
        Paths = new StoragePaths(Path.Combine(_root, "data"), Path.Combine(_root, "cache"), Path.Combine(_root, "streaming"), Path.Combine(_root, "res"));
        Directory.CreateDirectory(Paths.ResourcesPath);
        if (product != null)
            WriteVersion($"<ApplicationSettings><Version>2.4.0</Version><Product>{product}</Product><ContentVersion>{contentVersion}</ContentVersion></ApplicationSettings>");
        Clock = new ManualClock(new DateTime(2026, 3, 14, 13, 5, 9, 42));
        Reopen();
    }

    public StoragePaths Paths { get; }

    public ManualClock Clock { get; }

    public LogCapture Log { get; private set; } = null!;

    public EngineContext Context { get; private set; } = null!;

    public string Root => _root;

    public void WriteVersion(string text) => File.WriteAllText(Path.Combine(Paths.ResourcesPath, "Version"), text);

    /// <summary>Starts a new run over the same folders: every static of the game returns to its first state.</summary>
    public void Reopen()
    {
        Log?.Dispose();
        Context = EngineContext.Create(Paths, Clock);
        Log = new LogCapture(Context.Log);
        GameRuntime.Start(Context);
    }

    public void Dispose()
    {
        Log.Dispose();
        CultureInfo.CurrentCulture = _culture;
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
    }
}
