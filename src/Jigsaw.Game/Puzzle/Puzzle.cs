using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The puzzle controller of the running game scene; <see cref="Instance"/> is null outside that scene. It loads
/// the saved state, lays out the grid, cuts the picture over many frames (at most 63 cutter steps a frame),
/// creates the pieces a few a frame (at most 11), starts play once every piece exists, detects completion, and
/// releases the whole game when the scene switcher disposes it on leaving the scene. Every other part of the
/// game scene reaches the board, the pieces, the depth stack and the containers through it.
/// </summary>
public partial class Puzzle : Component
{
    public const int MAX_CUTS_PER_FRAME = 64;
    public const int MAX_PUTS_PER_FRAME = 12;
    public const float OVERLAP = 0.25f;

    /// <summary>The tray grid's cell: the tray piece and 60 units of gap.</summary>
    public const float TrayCellGap = 60f;

    private static Puzzle? _instance;

    private SpriteAtlas[]? _pieceAtlas;
    private SpriteAtlas[]? _pieceAtlasForFlash;
    private PuzzlePiece?[] puzzlePieces = Array.Empty<PuzzlePiece?>();
    private PuzzlePiecesLimiter? puzzlePiecesLimiter;
    internal PuzzleStack? puzzleStack;

    // The scene's parts, given by the scene builder.
    public RectF? scrollMask;
    public Transform? containerFieldPanel;
    public Transform? containerField;
    public Transform? containerOverlay;
    public TrayStrip? scrollerGrid;
    public Transform? containerScroller;
    public Transform? containerFilter;
    public PiecesFilter? piecesFilter;
    public BackgroundHint? hint;
    public ShowPreview? preview;
    public ProgressReporterBehaviour? progress;
    public GameObject? btnOpenGameMenu;
    public Camera? mainCamera;

    /// <summary>The height of the screen in UI units; piece sizes in the tray are given in these units.</summary>
    public float uiUnitsHeight = 1080f;

    public bool UsePuzzleSticking;
    public bool IsGamePlaying;
    private bool cutting;
    private bool placing;
    private int placed;
    public int piecesCount;
    public bool IsGameFinished;
    private bool started;

    static Puzzle()
    {
        GameRuntime.RegisterReset(() =>
        {
            _instance = null;
            OnGameStart = null;
        });
    }

    /// <summary>Raised once per game when play begins.</summary>
    public static event Action? OnGameStart;

    public static Puzzle? Instance => _instance;

    public static bool IsPuzzleCutting => _instance != null && _instance.cutting;

    public static bool IsPuzzlePlacing => _instance != null && _instance.placing;

    /// <summary>The pieces by id; entries are null until their piece is made.</summary>
    public PuzzlePiece?[] Pieces => puzzlePieces;

    public PuzzleStack? Stack => puzzleStack;

    public PuzzlePiecesLimiter? Limiter => puzzlePiecesLimiter;

    /// <summary>The grid's columns and rows.</summary>
    public GameFieldSize Size => new(PuzzleGrid.X, PuzzleGrid.Y);

    /// <summary>Id of the last piece made: 0 until cutting ends, -1 when creation starts.</summary>
    public int Placed => placed;

    public bool IsStarted => started;

    /// <summary>The scene waits for work off the main thread: the picture's decoding or the cut. Frames that take
    /// no time (the headless host's) let it run by sleeping while this holds.</summary>
    public bool IsWaitingOffThread => !_failed && (!started || (cutting && _uploads == null && !TextureWizard.IsBackgroundCutDone));

    /// <summary>How many times the controller was disposed; a scene is left once, so this stays 0 or 1.</summary>
    public int DisposeCount { get; private set; }

    /// <summary>The tray's visible area in world units: tray pieces draw only inside it.</summary>
    public RectF? TrayClipRect => scrollMask;

    public float TrayCellWidth => scrollerGrid?.cellWidth ?? 0f;

    /// <summary>Screen pixels per UI unit.</summary>
    public float GetScaleFactor()
    {
        int height = GameObject != null ? Context.Screen.Height : 1080;
        return height / uiUnitsHeight;
    }

    public SpriteAtlas? GetAtlas(int segment) => _pieceAtlas is { } a && segment >= 0 && segment < a.Length ? a[segment] : null;

    public SpriteAtlas? GetAtlasForFlash(int segment) =>
        _pieceAtlasForFlash is { } a && segment >= 0 && segment < a.Length ? a[segment] : null;

    /// <summary>Releases what the game holds before the scene is left.</summary>
    public void Dispose()
    {
        DisposeCount++;
        OnDispose();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
