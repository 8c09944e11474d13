using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml.Serialization;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Scenes;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Desktop.Tests.Play;

/// <summary>
/// Writes the mouse script of a play-through: the same saved game (the pieces that <see cref="Board"/> puts on
/// the board at home, every other piece in the tray, a fixed seed, so the tray's order is the same in every run)
/// is played in the headless host, each tray piece dragged to its home cell, and every event is written as a
/// script line for the window to replay. Frames count from <see cref="FirstFrame"/>, by when the window plays;
/// each drag is given time for its snap to end. The headless display is the virtual display's, so both lay the
/// game out alike.
/// </summary>
public sealed class PlayThroughScript : IDisposable
{
    public const string Alias = "VarizOdaror";
    public const int Seed = 20261227;
    public const int FirstFrame = 150;
    private const int SettleFrames = 45;

    /// <summary>A board to play: its mode and size, and which pieces the save has at home already.</summary>
    public sealed record Board(int Mode, int Columns, int Rows, Func<int, bool> AtHome)
    {
        public static readonly Board Small = new(0, 5, 3, _ => false);

        public string Play => $"{Alias}:0:{Mode}:continue";
    }

    private readonly StringBuilder _lines = new();
    private readonly HeadlessHost _host;
    private readonly Board _board;
    private int _frame = FirstFrame;

    public PlayThroughScript(string dataDir, Board? board = null)
    {
        _board = board ?? Board.Small;
        WriteSave(dataDir, _board);
        string root = DesktopProcess.RepositoryRoot;
        _host = new HeadlessHost(Path.Combine(root, "assets", "Resources"), 1280, 720);
        _host.Graphics.DisplaySize = (1280, 720);
        WriteSave(_host.Context.Paths.DataPath, _board);
        // The window finds the shipped picture next to the executable; the headless host gets a copy.
        string source = Path.Combine(root, "assets", "StreamingAssets", "Textures", "Packages", Alias);
        string target = Path.Combine(_host.Context.Paths.DataPath, "Textures", "Packages", Alias);
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source, "*.jpg"))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        GameStartup.Start(_host.Context);
        new DirectPlay(Alias, 0, _board.Mode, false, Continue: true).Open();
        for (int i = 0; i < 3000 && PuzzleController.Instance is not { IsGamePlaying: true }; i++)
        {
            _host.Step();
            if (PuzzleController.Instance is { IsWaitingOffThread: true })
                Thread.Sleep(2);
        }
        if (PuzzleController.Instance is not { IsGamePlaying: true })
            throw new TimeoutException("The headless game did not begin play.");
    }

    public PuzzleController Puzzle => PuzzleController.Instance!;

    public int LastFrame => _frame;

    /// <summary>Plays the board through and returns the script, ending with the screenshot after and a quit. With
    /// <paramref name="resize"/> the window takes that size once <paramref name="dragsBeforeResize"/> pieces are
    /// placed (a screenshot <paramref name="resized"/> shows it then); with <paramref name="drags"/> only that many
    /// pieces are dragged.</summary>
    public string Build(string before, string after, (int Width, int Height)? resize = null, int dragsBeforeResize = 0, string? resized = null, int drags = int.MaxValue)
    {
        Emit($"screenshot {before}", 1);
        int guard = 0, done = 0;
        while (Puzzle.Pieces.Any(p => p!.CurrentContainer == PuzzlePiece.ContainerScroller) && guard++ < 2 * Puzzle.piecesCount && done < drags)
        {
            if (resize is { } size && done == dragsBeforeResize)
            {
                Emit($"resize {size.Width} {size.Height}", 5, () => _host.Resize(size.Width, size.Height));
                if (resized != null)
                    Emit($"screenshot {resized}", 1);
                resize = null;
            }
            var piece = NextVisibleTrayPiece();
            if (piece == null)
            {
                ScrollTray();
                continue;
            }
            Drag(ScreenOf(piece, MainCamera), ScreenOfCell(piece.id));
            done++;
        }
        Wait(SettleFrames);
        Emit($"screenshot {after}", 10);
        Emit("quit", 1);
        return _lines.ToString();
    }

    /// <summary>One tray piece dropped beside its home cell, and the window closed two frames later, while its
    /// snap still moves; <paramref name="pieceId"/> is the piece.</summary>
    public string BuildCloseDuringSnap(out int pieceId)
    {
        var piece = NextVisibleTrayPiece() ?? throw new InvalidOperationException("no tray piece shows");
        pieceId = piece.id;
        Drag(ScreenOf(piece, MainCamera), ScreenOfCell(piece.id) + new Vector2(30, 20), settleFrames: 2);
        if (!piece.isTweenToSnapPosition)
            throw new InvalidOperationException("the snap ended before the window was to close");
        Emit("close", 1);
        return _lines.ToString();
    }

    /// <summary>Where the first tray piece shows in the window, and where its home cell is.</summary>
    public (Vector2 From, Vector2 To) FirstDrag()
    {
        var piece = NextVisibleTrayPiece() ?? throw new InvalidOperationException("No tray piece shows.");
        return (ScreenOf(piece, MainCamera), ScreenOfCell(piece.id));
    }

    private static Camera MainCamera => ServiceLocator.sharedInstance!.MainCamera!;

    private static Camera BoardCamera => ServiceLocator.sharedInstance!.GameCamera!;

    private static Vector2 ScreenOf(PuzzlePiece piece, Camera camera) => camera.WorldToScreenPoint(piece.getGo().Transform.Position);

    private static Vector2 ScreenOfCell(int id) => BoardCamera.WorldToScreenPoint(new Vector3(PuzzleGrid.coordinatesToPosition(PuzzleGrid.indexToCoordinates(id)), 0f));

    /// <summary>The tray's row in window pixels.</summary>
    private static RectF TrayRow()
    {
        var mask = PuzzleController.Instance!.scrollMask!.Value;
        var a = MainCamera.WorldToScreenPoint(new Vector3(mask.X, mask.YMax, 0f));
        var b = MainCamera.WorldToScreenPoint(new Vector3(mask.XMax, mask.Y, 0f));
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>The leftmost tray piece whose middle shows within the row, well clear of its ends.</summary>
    private PuzzlePiece? NextVisibleTrayPiece()
    {
        var row = TrayRow();
        return Puzzle.Pieces
            .Where(p => p!.CurrentContainer == PuzzlePiece.ContainerScroller)
            .Select(p => (Piece: p!, At: ScreenOf(p!, MainCamera)))
            .Where(t => t.At.X > row.X + 40 && t.At.X < row.XMax - 40)
            .OrderBy(t => t.At.X)
            .Select(t => t.Piece)
            .FirstOrDefault();
    }

    private void ScrollTray()
    {
        var row = TrayRow();
        var over = new Vector2(row.Center.X, row.Center.Y);
        Emit(Line("move", over), 1, () => _host.PointerMove(over));
        Emit("wheel -1", 5, () => _host.Wheel(-1));
    }

    private void Drag(Vector2 from, Vector2 to, int settleFrames = SettleFrames)
    {
        var lift = from - new Vector2(0, 30);
        Emit(Line("down", from), 2, () => _host.PointerDown(from));
        Emit(Line("move", lift), 2, () => _host.PointerMove(lift));
        Emit(Line("move", to), 2, () => _host.PointerMove(to));
        Emit(Line("up", to), settleFrames, () => _host.PointerUp(to));
    }

    private static string Line(string action, Vector2 p) =>
        string.Create(CultureInfo.InvariantCulture, $"{action} {(int)MathF.Round(p.X)} {(int)MathF.Round(p.Y)}");

    /// <summary>Writes the event at the current frame, gives it to the headless game and moves on <paramref name="frames"/>.</summary>
    private void Emit(string action, int frames, Action? inject = null)
    {
        _lines.Append(CultureInfo.InvariantCulture, $"frame {_frame} {action}\n");
        inject?.Invoke();
        Wait(frames);
    }

    private void Wait(int frames)
    {
        _host.Step(frames);
        _frame += frames;
    }

    /// <summary>The saved game of picture 0 of the board's mode: the board's pieces at home, the rest in the tray.</summary>
    public static void WriteSave(string dataDir, Board board, string alias = Alias)
    {
        var state = new PuzzleState { packageName = alias, mode = board.Mode, x = board.Columns, y = board.Rows, seed = Seed };
        state.pieces = new PuzzlePieceState[board.Columns * board.Rows];
        for (int id = 0; id < state.pieces.Length; id++)
        {
            state.pieces[id] = board.AtHome(id)
                ? new PuzzlePieceState(PuzzlePieceState.ContainerBoard, id % board.Columns, id / board.Columns) { id = id }
                : new PuzzlePieceState(PuzzlePieceState.ContainerTray, -10000f, -10000f) { id = id };
        }
        string folder = Path.Combine(dataDir, "Saves");
        Directory.CreateDirectory(folder);
        using var stream = File.Create(Path.Combine(folder, $"{alias}_0_{board.Mode}.save_v2"));
        new XmlSerializer(typeof(PuzzleState)).Serialize(stream, state);
    }

    /// <summary>Where the headless play left each piece: its saved container code and cell, to compare with the
    /// window's save.</summary>
    public IReadOnlyList<(int Container, Vector2 Cell)> Placement() =>
        Puzzle.Pieces.Select(p => (p!.onField ? PuzzlePieceState.ContainerBoard : p.isFiltered ? PuzzlePieceState.ContainerFilter : PuzzlePieceState.ContainerTray, p.getCoordinates())).ToList();

    public void Dispose() => _host.Dispose();
}
