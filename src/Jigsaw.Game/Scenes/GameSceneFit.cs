using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Puzzle;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Scenes;

/// <summary>
/// Keeps the game scene laid out for the window: places the board panel, its frame, the tray strip with its
/// scrolling row and mask, the progress bar, the message and the preview window from <see cref="GameSceneLayout"/>
/// when the scene is built, and again in the frame the window changes size, then lets the puzzle fit the grid and
/// the pieces to the new panel. Heights are fixed in UI units (the screen is always 1080 high), so a new size
/// changes the widths and the number of screen pixels per unit.
/// </summary>
public sealed class GameSceneFit : Component
{
    public GameObject? panel;
    public SpriteRenderer? panelQuad;
    public GameObject? frame;
    public GameObject? tray;
    public SpriteRenderer? trayQuad;
    public GameObject? scroller;
    public TrayStrip? strip;
    public ProgressReporterBehaviour? progress;
    public TextRenderer? message;
    public GameObject? preview;
    public PuzzleController? puzzle;

    private (int Width, int Height) _laidOutFor;

    /// <summary>The layout last applied.</summary>
    public GameSceneLayout Layout { get; private set; }

    /// <summary>The screen size the scene is laid out for now.</summary>
    public (int Width, int Height) LaidOutFor => _laidOutFor;

    /// <summary>Places every part for a screen of the given size.</summary>
    public void Apply(int screenWidth, int screenHeight)
    {
        _laidOutFor = (screenWidth, screenHeight);
        var layout = Layout = GameSceneLayout.ForScreen(screenWidth, screenHeight);
        var board = layout.BoardPanel;
        var boardSize = new Vector2(board.Width, board.Height);
        Place(panel, GameSceneLayout.Centre(board));
        if (panelQuad != null)
            panelQuad.Size = boardSize;
        SizeHitArea(panel, boardSize);
        FitFrame(frame?.GetComponent<ResizeableFieldBehaviour>()?.Anchors);

        var strip = layout.Tray;
        Place(tray, GameSceneLayout.Centre(strip));
        if (trayQuad != null)
            trayQuad.Size = new Vector2(strip.Width, strip.Height);
        SizeHitArea(tray, new Vector2(strip.Width, strip.Height));
        var row = layout.TrayRow;
        Place(scroller, new Vector3(row.X, row.Center.Y, 0f));
        var mask = GameSceneLayout.ToWorld(row);
        if (puzzle != null)
            puzzle.scrollMask = mask;
        if (this.strip != null)
        {
            this.strip.viewWidth = row.Width;
            this.strip.viewRect = mask;
            this.strip.RestrictWithinBounds();
        }

        Place(progress?.GameObject, GameSceneLayout.Centre(board));
        if (progress != null)
        {
            float width = MathF.Min(600f, board.Width * 0.5f);
            progress.barSize = progress.barSize with { X = width };
            progress.barLeft = -width / 2f;
            progress.SetFill(progress.FillAmount);
        }
        Place(message?.GameObject, GameSceneLayout.Centre(board));
        Place(preview, new Vector3(layout.Width / 2f - 300f, layout.Height / 2f - 200f, 0f));
    }

    /// <summary>The grid's frame: the part of the panel that the laid-out grid covers.</summary>
    public void FitFrame(FieldAnchors? anchors)
    {
        if (frame == null || anchors is not { } a || frame.GetComponent<SpriteRenderer>() is not { } quad)
            return;
        var board = Layout.BoardPanel;
        quad.Size = new Vector2(board.Width * (a.Right - a.Left), board.Height * (a.Top - a.Bottom));
        var centre = board.Center + new Vector2(board.Width * ((a.Left + a.Right) / 2f - 0.5f), board.Height * ((a.Bottom + a.Top) / 2f - 0.5f));
        frame.Transform.LocalPosition = new Vector3(centre, 0f);
    }

    protected override void Update()
    {
        var screen = Context.Screen;
        if ((screen.Width, screen.Height) == _laidOutFor)
            return;
        Apply(screen.Width, screen.Height);
        puzzle?.OnScreenResized();
    }

    private static void Place(GameObject? part, Vector3 localPosition)
    {
        if (part != null)
            part.Transform.LocalPosition = localPosition;
    }

    private static void SizeHitArea(GameObject? part, Vector2 size)
    {
        if (part?.GetComponent<BoxCollider2D>() is { } collider)
            collider.Size = size;
    }
}
