using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Tests;

/// <summary>
/// The whole game in the headless host: the shipped resources of the repository, temporary data folders, a
/// captured log, and the game's scenes registered. <see cref="Start"/> loads the first scene as the executable does.
/// The shipped resources and streaming folder are the repository's unless a test gives its own.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public HeadlessGame(string? resourcesPath = null, string? streamingAssetsPath = null, string? dataPath = null)
    {
        Host = new HeadlessHost(resourcesPath ?? Path.Combine(RepositoryRoot, "assets", "Resources"),
            streamingAssetsPath: streamingAssetsPath ?? Path.Combine(RepositoryRoot, "assets", "StreamingAssets"), dataPath: dataPath);
        Log = new LogCapture(Host.Context.Log);
    }

    public const int StartupFrames = 100_000;

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>A fresh run: resets the game's statics and loads the loading scene. Starting again on the same
    /// host is the next run on the same data folder.</summary>
    public HeadlessGame Start(string? contentServer = null)
    {
        GameStartup.Start(Host.Context, contentServer);
        return this;
    }

    /// <summary>Steps until the named scene is active and its load is over. The start-up waits a frame or more
    /// for each shipped file it reads, and a headless frame takes no time while a read does, so the default
    /// allows many frames.</summary>
    public void StepUntilScene(string name, int maxFrames = StartupFrames) =>
        Host.StepUntil(() => Host.Context.Scenes.ActiveSceneName == name, maxFrames, $"Scene '{name}'");

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Jigsaw.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository root (Jigsaw.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
