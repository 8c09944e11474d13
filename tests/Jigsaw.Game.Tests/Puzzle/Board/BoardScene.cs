using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Cutting;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Scenes;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Board;

/// <summary>
/// The whole game in the headless host, opened straight into the game scene on a shipped picture (copied where
/// the start-up copy puts shipped pictures, or left in the shipped folder only).
/// </summary>
public sealed class BoardScene : IDisposable
{
    public const string Alias = "VarizOdaror";

    private readonly string? _streaming;

    /// <param name="pictureInDataFolder">Copy the set's pictures where the start-up copy puts them; otherwise they
    /// are only in a streaming folder of the test's own (never the repository's, which tests must not write).</param>
    public BoardScene(bool pictureInDataFolder = true)
    {
        if (!pictureInDataFolder)
            _streaming = Directory.CreateTempSubdirectory("jigsaw-streaming-").FullName;
        Game = new HeadlessGame(streamingAssetsPath: _streaming).Start();
        string source = Path.Combine(HeadlessGame.RepositoryRoot, "assets", "StreamingAssets", "Textures", "Packages", Alias);
        string root = pictureInDataFolder ? Host.Context.Paths.DataPath : _streaming!;
        string target = Path.Combine(root, "Textures", "Packages", Alias);
        if (Path.GetFullPath(target) == Path.GetFullPath(source))
            return;
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source, "*.jpg"))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
    }

    public HeadlessGame Game { get; }

    public Engine.Hosting.HeadlessHost Host => Game.Host;

    public PuzzleController Puzzle => PuzzleController.Instance ?? throw new InvalidOperationException("No game scene runs.");

    public PuzzlePiece Piece(int id) => Puzzle.Pieces[id]!;

    public IEnumerable<PuzzlePiece> Pieces => Puzzle.Pieces.Select(p => p!);

    /// <summary>Opens the picture as a new game and steps until play has begun.</summary>
    public BoardScene Play(int index = 0, int mode = 0, bool rotation = false, bool stepToPlay = true, int limit = -1, string alias = Alias)
    {
        new DirectPlay(alias, index, mode, rotation).Open();
        GameState.PiecesLimit = limit;
        Game.StepUntilScene(SceneManager.GAME_SCENE);
        if (stepToPlay)
            StepUntilPlaying();
        return this;
    }

    /// <summary>Loads the game scene again for the same picture, continuing the saved game.</summary>
    public void Continue()
    {
        GameState.isStartedNewGame = false;
        SceneManager.LoadSceneAsync(SceneManager.GAME_SCENE);
        StepUntil(() => PuzzleController.Instance is { DisposeCount: 0, IsGamePlaying: true }, "The continued game's play");
    }

    public void StepUntilPlaying() => StepUntil(() => PuzzleController.Instance is { IsGamePlaying: true }, "Play");

    /// <summary>Steps until the condition holds, giving the picture's decoding (off the main thread) real time:
    /// the frames of the headless host take none.</summary>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            Host.Step();
            if (PuzzleController.Instance is { IsWaitingOffThread: true })
                Thread.Sleep(2);
        }
        if (!condition())
            throw new TimeoutException($"{what} did not happen within {maxFrames} frames.");
    }

    /// <summary>Puts piece <paramref name="id"/> on the board at <paramref name="cell"/>.</summary>
    public PuzzlePiece PlaceOnBoard(int id, Vector2 cell)
    {
        var piece = Piece(id);
        piece.putToField(true);
        piece.setCoordinates(cell);
        return piece;
    }

    /// <summary>Places the pieces on their home cells and lets the first join the others (a join is one pass, so
    /// as many passes as it takes).</summary>
    public PiecesGroup JoinAtHome(params int[] ids)
    {
        foreach (int id in ids)
            PlaceOnBoard(id, PuzzleGrid.indexToCoordinates(id));
        var group = Piece(ids[0]).getGroup();
        for (int size = 0; size != group.getGroupSize();)
        {
            size = group.getGroupSize();
            group.catchNeighbors(Vector2.Zero);
        }
        Puzzle.zUpdate();
        return group;
    }

    /// <summary>The sprite renderers of piece sprites drawn in the last frame, by name.</summary>
    public Engine.Hosting.DrawItem[] DrawnNamed(string name) => Host.Drawn.Where(d => d.SourceName == name).ToArray();

    public static Texture[] Segments => TextureWizard.mappedTextures;

    public void Dispose()
    {
        Game.Dispose();
        if (_streaming != null)
            Directory.Delete(_streaming, recursive: true);
    }
}
