using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Scenes;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Bench.Play;

/// <summary>
/// The whole game in the headless host, opened straight into the game scene on a shipped picture and stepped
/// until play begins; then the board is arranged into groups as a benchmark needs.
/// </summary>
public sealed class PlayScenario : IDisposable
{
    public const string Alias = "VarizOdaror";

    private PlayScenario(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public PuzzleController Puzzle => PuzzleController.Instance ?? throw new InvalidOperationException("No game scene runs.");

    public static PlayScenario Open(int mode)
    {
        string root = RepositoryRoot();
        var host = new HeadlessHost(Path.Combine(root, "assets", "Resources"));
        GameStartup.Start(host.Context);
        string source = Path.Combine(root, "assets", "StreamingAssets", "Textures", "Packages", Alias);
        string target = Path.Combine(host.Context.Paths.DataPath, "Textures", "Packages", Alias);
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source, "*.jpg"))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        new DirectPlay(Alias, 0, mode, false).Open();
        for (int frame = 0; frame < 5000 && PuzzleController.Instance is not { IsGamePlaying: true }; frame++)
        {
            host.Step();
            if (PuzzleController.Instance is { IsWaitingOffThread: true })
                Thread.Sleep(1);
        }
        if (PuzzleController.Instance is not { IsGamePlaying: true })
            throw new TimeoutException("The game scene did not begin play.");
        return new PlayScenario(host);
    }

    /// <summary>Puts the pieces on the board at their home cells and joins them into one group (a join is one
    /// pass, so it runs until nothing more joins).</summary>
    public PiecesGroup JoinAtHome(IEnumerable<int> ids) => JoinAt(ids, Vector2.Zero);

    /// <summary>Joins the pieces into one group away from everything else on the board (their home cells moved
    /// up past the board), then moves them to their home cells without a join: the next join of the group is a
    /// real one.</summary>
    public PiecesGroup JoinApart(IEnumerable<int> ids)
    {
        var list = ids.ToList();
        var group = JoinAt(list, new Vector2(0, 2 * PuzzleGrid.Y));
        foreach (int id in list)
            Puzzle.Pieces[id]!.setCoordinates(id);
        return group;
    }

    private PiecesGroup JoinAt(IEnumerable<int> ids, Vector2 offset)
    {
        PuzzlePiece? first = null;
        foreach (int id in ids)
        {
            var piece = Puzzle.Pieces[id]!;
            piece.putToField(true);
            piece.setCoordinates(PuzzleGrid.indexToCoordinates(id) + offset);
            first ??= piece;
        }
        var group = first!.getGroup();
        for (int size = 0; size != group.getGroupSize();)
        {
            size = group.getGroupSize();
            group.catchNeighbors(offset);
        }
        Puzzle.zUpdate();
        return group;
    }

    public static Vector2 ScreenOf(PuzzlePiece piece)
    {
        var camera = ServiceLocator.sharedInstance!.GameCamera!;
        return camera.WorldToScreenPoint(piece.getGo().Transform.Position);
    }

    public void Dispose() => Host.Dispose();

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Jigsaw.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository root (Jigsaw.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
