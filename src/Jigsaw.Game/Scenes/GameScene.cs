using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Scenes;

/// <summary>
/// The game scene: the board panel with its picture hint, the tray strip, the four piece containers (board,
/// tray, filter, overlay), the three cameras (main for the UI and the tray, the board camera under it, the
/// overlay camera for dragged pieces), the progress bar shown while the picture is cut, the puzzle controller
/// and the play statistics. It plays the picture that <see cref="GameState"/> names.
/// </summary>
public static class GameScene
{
    public static readonly Color PanelColor = new(0.16f, 0.22f, 0.28f);
    public static readonly Color TrayColor = new(0.07f, 0.1f, 0.13f);
    public static readonly Color FrameColor = new(0.2f, 0.27f, 0.34f);

    public static void Build(Scene scene)
    {
        var screen = GameRuntime.Context.Screen;
        var layout = GameSceneLayout.ForScreen(screen.Width, screen.Height);
        var locator = SceneBasics.AddCameraAndServices(scene);
        var main = locator.MainCamera!;
        main.Depth = 1f;
        main.ClearFlags = CameraClearFlags.Nothing;
        // The screens' widgets stay on the default layer; the game's own UI (tray, progress) is on the UI layer.
        main.CullingMask = 1 | 1 << GameSceneLayout.UiLayer;
        locator.GameCamera = AddCamera(scene, "Game Camera", 0f, GameSceneLayout.BoardLayer, CameraClearFlags.SolidColor);
        locator.OverlayCamera = AddCamera(scene, "Overlay Camera", 2f, GameSceneLayout.OverlayLayer, CameraClearFlags.Nothing);

        SceneUI.Add(scene, locator);
        var ui = Root(scene, "Game UI", GameSceneLayout.UiLayer);
        var board = Root(scene, "Board Root", GameSceneLayout.BoardLayer);
        var overlay = Root(scene, "Overlay Root", GameSceneLayout.OverlayLayer);

        var puzzleObject = scene.CreateObject("Puzzle");
        var filter = puzzleObject.AddComponent<PiecesFilter>();
        var puzzle = puzzleObject.AddComponent<PuzzleController>();
        puzzle.uiUnitsHeight = GameSceneLayout.UiHeight;
        puzzle.mainCamera = main;
        puzzle.piecesFilter = filter;

        var panel = Child(board, "Board Panel", GameSceneLayout.Centre(layout.BoardPanel));
        Quad(panel, new Vector2(layout.BoardPanel.Width, layout.BoardPanel.Height), PanelColor, -10f);
        puzzle.containerFieldPanel = panel.Transform;
        AddBoardFrame(board, layout.BoardPanel);
        GameFieldScaler.AddTo(scene, ui, panel, new Vector2(layout.BoardPanel.Width, layout.BoardPanel.Height));
        var hintObject = Child(board, "Hint", Vector3.Zero);
        hintObject.AddComponent<SpriteRenderer>().Depth = 0f;
        puzzle.hint = hintObject.AddComponent<BackgroundHint>();
        puzzle.hint.unitsPerWorld = 1f / GameSceneLayout.WorldPerUnit;
        puzzle.containerField = Child(board, "Field", Vector3.Zero).Transform;
        puzzle.containerOverlay = Child(overlay, "Overlay", Vector3.Zero).Transform;

        var tray = Child(ui, "Tray", GameSceneLayout.Centre(layout.Tray));
        Quad(tray, new Vector2(layout.Tray.Width, layout.Tray.Height), TrayColor, -10f);
        GameFieldScaler.TakePointer(tray, new Vector2(layout.Tray.Width, layout.Tray.Height));
        var row = layout.TrayRow;
        var scroller = Child(ui, "Scroller", new Vector3(row.X, row.Center.Y, 0f));
        puzzle.containerScroller = scroller.Transform;
        puzzle.scrollMask = GameSceneLayout.ToWorld(row);
        var strip = scroller.AddComponent<TrayStrip>();
        strip.viewWidth = row.Width;
        strip.viewRect = puzzle.scrollMask;
        strip.viewCamera = main;
        puzzle.scrollerGrid = strip;
        var parked = Child(ui, "Filter", Vector3.Zero);
        parked.SetActive(false);
        puzzle.containerFilter = parked.Transform;

        puzzle.progress = AddProgress(ui, GameSceneLayout.Centre(layout.BoardPanel), layout.BoardPanel.Width * 0.5f);
        puzzle.messageLabel = AddMessage(ui, GameSceneLayout.Centre(layout.BoardPanel));
        puzzle.preview = AddPreview(ui, puzzle.hint, layout);

        scene.CreateObject("Statistics").AddComponent<Statistics>();
        MediaSceneParts.AddToGameScene(scene, locator);
    }

    private static Camera AddCamera(Scene scene, string name, float depth, int layer, CameraClearFlags clear)
    {
        var camera = scene.CreateObject(name).AddComponent<Camera>();
        camera.OrthographicSize = 1f;
        camera.Depth = depth;
        camera.CullingMask = 1 << layer;
        camera.ClearFlags = clear;
        camera.BackgroundColor = SceneBasics.Backdrop;
        return camera;
    }

    /// <summary>A top object whose local units are UI units.</summary>
    private static GameObject Root(Scene scene, string name, int layer)
    {
        var root = scene.CreateObject(name);
        root.Layer = layer;
        float s = GameSceneLayout.WorldPerUnit;
        root.Transform.LocalScale = new Vector3(s, s, 1f);
        return root;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = parent.CreateChild(name);
        child.Layer = parent.Layer;
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    private static SpriteRenderer Quad(GameObject owner, Vector2 size, Color color, float depth)
    {
        var quad = owner.AddComponent<SpriteRenderer>();
        quad.Size = size;
        quad.Color = color;
        quad.Depth = depth;
        return quad;
    }

    /// <summary>The grid's area, a shade lighter than the panel, fitted once the grid is laid out.</summary>
    private static void AddBoardFrame(GameObject board, RectF panel)
    {
        var frame = Child(board, "Board Frame", GameSceneLayout.Centre(panel));
        var quad = Quad(frame, Vector2.Zero, FrameColor, -9f);
        frame.AddComponent<ResizeableFieldBehaviour>().AnchorsChanged += a =>
        {
            quad.Size = new Vector2(panel.Width * (a.Right - a.Left), panel.Height * (a.Top - a.Bottom));
            var centre = panel.Center + new Vector2(panel.Width * ((a.Left + a.Right) / 2f - 0.5f), panel.Height * ((a.Bottom + a.Top) / 2f - 0.5f));
            frame.Transform.LocalPosition = new Vector3(centre, 0f);
        };
    }

    private static ProgressReporterBehaviour AddProgress(GameObject ui, Vector3 centre, float width)
    {
        var bar = Child(ui, "Progress", centre);
        var progress = bar.AddComponent<ProgressReporterBehaviour>();
        Quad(Child(bar, "Progress Back", Vector3.Zero), new Vector2(width + 8f, 24f), TrayColor, 20f);
        progress.reporter = Quad(Child(bar, "Progress Fill", Vector3.Zero), new Vector2(0f, 16f), new Color(0.97f, 0.72f, 0.2f), 21f);
        progress.barSize = new Vector2(width, 16f);
        progress.barLeft = -width / 2f;
        progress.SetFill(0f);
        var label = Child(bar, "Progress Label", new Vector3(0f, 48f, 0f)).AddComponent<TextRenderer>();
        label.Text = "Cutting the picture…";
        label.FontSize = 34f;
        label.Pivot = new Vector2(0.5f, 0.5f);
        label.Color = new Color(0.93f, 0.95f, 0.97f);
        label.Depth = 22f;
        return progress;
    }

    private static TextRenderer AddMessage(GameObject ui, Vector3 centre)
    {
        var label = Child(ui, "Message", centre).AddComponent<TextRenderer>();
        label.FontSize = 44f;
        label.Pivot = new Vector2(0.5f, 0.5f);
        label.Color = new Color(0.97f, 0.85f, 0.8f);
        label.Depth = 30f;
        label.GameObject.SetActive(false);
        return label;
    }

    /// <summary>The preview window in the top-right corner, closed (alpha 0) until the game screen opens it.</summary>
    private static ShowPreview AddPreview(GameObject ui, BackgroundHint hint, GameSceneLayout layout)
    {
        var window = Child(ui, "Preview", new Vector3(layout.Width / 2f - 300f, layout.Height / 2f - 200f, 0f));
        var show = window.AddComponent<ShowPreview>();
        var content = Child(window, "Preview Content", Vector3.Zero);
        var frame = Quad(content, Vector2.Zero, Color.White with { A = 0f }, 40f);
        var size = content.AddComponent<SizePreviewWindow>();
        size.hintImage = hint;
        size.WindowChange = frame;
        size.DownPartWidth = 520f;
        show.SizePrevWin = size;
        return show;
    }
}
