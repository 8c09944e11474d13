using System.Text.Json;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Tests.Content;

/// <summary>
/// The whole game started in the headless host on a copy of the shipped streaming folder, with the repository's
/// resources (first edition) or a resources folder whose "Version" names the second edition. Each
/// <see cref="Run"/> is one start of the game on the same data folder, up to the menu. The content server is a
/// closed loopback port, so the start-up's network probe fails at once.
/// </summary>
internal sealed class StartupRun : IDisposable
{
    public const string ClosedServer = "http://127.0.0.1:1/";
    public const string ImageOfTheDay = "DefaultImageOfTheDay";

    private readonly string _root = Directory.CreateTempSubdirectory("jigsaw-startup-").FullName;

    public StartupRun(bool firstEdition = true)
    {
        FirstEdition = firstEdition;
        Streaming = Path.Combine(_root, "streaming");
        CopyTree(Path.Combine(HeadlessGame.RepositoryRoot, "assets", "StreamingAssets"), Streaming);
        string resources = Path.Combine(HeadlessGame.RepositoryRoot, "assets", "Resources");
        if (!firstEdition)
        {
            resources = Path.Combine(_root, "resources");
            CopyTree(Path.Combine(HeadlessGame.RepositoryRoot, "assets", "Resources", "PictureSets"), Path.Combine(resources, "PictureSets"));
            File.WriteAllText(Path.Combine(resources, "Version"), """
                <?xml version="1.0" encoding="utf-8"?>
                <ApplicationSettings>
                  <Version>2.4.0</Version>
                  <Product>PRODUCT_VORREL_BLUE</Product>
                  <ContentVersion>2.4.0</ContentVersion>
                </ApplicationSettings>
                """);
        }
        Resources = resources;
        Game = new HeadlessGame(resources, Streaming);
    }

    public HeadlessGame Game { get; }

    public bool FirstEdition { get; }

    public string Streaming { get; }

    public string Resources { get; }

    public string DataPath => Game.Host.Context.Paths.DataPath;

    /// <summary>The edition's own starting set.</summary>
    public string StartingSet => FirstEdition ? "VarizOdaror" : "Divuzi_Vaz";

    public string OtherEditionsSet => FirstEdition ? "Divuzi_Vaz" : "VarizOdaror";

    /// <summary>The files the edition's shipped catalogue names, relative to the streaming folder (and to the data
    /// folder they are copied to), read from the catalogue as plain JSON: a cover and an image per picture, a
    /// cover and an image per background.</summary>
    public IReadOnlyList<string> EditionFiles
    {
        get
        {
            string catalogue = FirstEdition ? "prepacked.sets" : "prepacked_blue.sets";
            using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(HeadlessGame.RepositoryRoot, "assets", "Resources", "PictureSets", catalogue)));
            var files = new List<string>();
            foreach (var set in document.RootElement.GetProperty("picture_sets").EnumerateArray())
            {
                string alias = set.GetProperty("package_id").GetString()!;
                foreach (var image in set.GetProperty("images").EnumerateArray())
                {
                    string name = $"{alias}_{image.GetProperty("image").GetInt32() + 1}.jpg";
                    files.Add(Path.Combine("Textures", "Packages", alias, "Covers", name));
                    files.Add(Path.Combine("Textures", "Packages", alias, name));
                }
            }
            foreach (var background in document.RootElement.GetProperty("backgrounds").EnumerateArray())
            {
                string name = background.GetProperty("filename").GetString()!;
                files.Add(Path.Combine("Textures", "Backgrounds", "Covers", name));
                files.Add(Path.Combine("Textures", "Backgrounds", name));
            }
            return files;
        }
    }

    /// <summary>One start of the game, up to the menu scene.</summary>
    public void Run()
    {
        StartLoading();
        Game.StepUntilScene(SceneManager.MENU_SCENE);
    }

    /// <summary>Starts the game and steps into its loading scene (a scene replaces the last one a frame later).</summary>
    public void StartLoading()
    {
        Game.Start(ClosedServer);
        Game.StepUntilScene(SceneManager.LOADING_SCENE, maxFrames: 2);
    }

    public string Shipped(string relative) => Path.Combine(Streaming, relative);

    public string Copied(string relative) => Path.Combine(DataPath, relative);

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private static void CopyTree(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
