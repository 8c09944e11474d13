using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game;
using Jigsaw.Game.Content;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Scenes;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using CatalogueRoot = Jigsaw.Game.Content.Content;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Bench.Economy;

/// <summary>
/// The "reward-loop DIR" command: a run of the game over the data folder DIR that finishes the 5 × 3 puzzle of
/// the first shipped picture, writes "ready" once the congratulations screen shows, and then keeps running frames
/// until it is killed, so a test can kill it on that screen.
/// </summary>
public static class RewardLoop
{
    public const string Alias = "VarizOdaror";

    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: reward-loop DATA_DIR");
            return 2;
        }
        string root = Play.PlayScenario.RepositoryRoot();
        var host = new HeadlessHost(Path.Combine(root, "assets", "Resources"), dataPath: args[0]) { FailOnErrors = false };
        GameStartup.Start(host.Context);
        string source = Path.Combine(root, "assets", "StreamingAssets", "Textures", "Packages", Alias);
        string target = Path.Combine(args[0], "Textures", "Packages", Alias);
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source, "*.jpg"))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        new DirectPlay(Alias, 0, 0, false).Open();
        Until(host, () => PuzzleController.Instance is { IsGamePlaying: true }, "play");
        AddPlayedSet();
        var puzzle = PuzzleController.Instance!;
        foreach (var piece in puzzle.Pieces)
        {
            piece!.putToField(true);
            piece.setCoordinates(piece.id);
        }
        var group = puzzle.Pieces[0]!.getGroup();
        for (int size = 0; size != group.getGroupSize();)
        {
            size = group.getGroupSize();
            group.catchNeighbors(Vector2.Zero);
        }
        puzzle.zUpdate();
        puzzle.finished();
        Until(host, () => NavigationController.TopViewController() is CongratulationsViewController, "the congratulations screen");
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Opened straight into the game the run has read no catalogue: the played set is a regular one.</summary>
    private static void AddPlayedSet()
    {
        var catalogue = CatalogueRoot.Instance ??= new CatalogueRoot();
        var set = new PictureSet(Alias, PictureSetType.REGULAR) { Alias = Alias };
        set.Pictures = Enumerable.Range(0, 4).Select(i => (Picture?)new Picture(Alias, i)).ToArray();
        catalogue.PictureSets[Alias] = set;
    }

    private static void Until(HeadlessHost host, Func<bool> condition, string what)
    {
        for (int frame = 0; frame < 5000 && !condition(); frame++)
        {
            host.Step();
            if (PuzzleController.Instance is { IsStarted: false })
                Thread.Sleep(1);
        }
        if (!condition())
            throw new TimeoutException(what + " did not come.");
    }
}
