using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Tests;

/// <summary>
/// The whole game in the headless host: the shipped resources of the repository, temporary data folders, a
/// captured log, and the game's scenes registered. <see cref="Start"/> loads the first scene as the executable does.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public HeadlessGame()
    {
        Host = new HeadlessHost(Path.Combine(RepositoryRoot, "assets", "Resources"));
        Log = new LogCapture(Host.Context.Log);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>A fresh run: resets the game's statics and loads the loading scene.</summary>
    public HeadlessGame Start()
    {
        GameStartup.Start(Host.Context);
        return this;
    }

    /// <summary>Steps until the named scene is active and its load is over.</summary>
    public void StepUntilScene(string name, int maxFrames = 600) =>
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
