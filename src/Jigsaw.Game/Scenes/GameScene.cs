/*
 * Builds the game scene's object tree in one pass and wires the puzzle controller to it. Build
 * makes the cameras, then one root per layer scaled to UI units, then hangs the parts under these
 * roots and hands them to the controller, to GameSceneFit or to both. A part's layer decides which
 * camera draws it. Sizes and places given here are first values: GameSceneFit.Apply lays the parts
 * out once they are assigned, and again when the window changes size.
 */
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

    /// <summary>The picture hint shows faintly under the pieces, so the pieces placed on it still stand out.</summary>
    public const float HintOpacity = 0.3f;

    public static void Build(Scene scene)
    {
        var screen = GameRuntime.Context.Screen;
        var layout = GameSceneLayout.ForScreen(screen.Width, screen.Height);
        var locator = SceneBasics.AddCameraAndServices(scene);
        var main = locator.MainCamera!;
        // Cameras draw in rising depth: board 0, main 1, overlay 2. The main camera therefore must
        // not clear, or it would wipe the board drawn before it.
        main.Depth = 1f;
        main.ClearFlags = CameraClearFlags.Nothing;
        // The screens' widgets stay on the default layer; the game's own UI (tray, progress) is on the UI layer.
        main.CullingMask = 1 | 1 << GameSceneLayout.UiLayer;
        locator.GameCamera = AddCamera(scene, "Game Camera", 0f, GameSceneLayout.BoardLayer, CameraClearFlags.SolidColor);
        locator.OverlayCamera = AddCamera(scene, "Overlay Camera", 2f, GameSceneLayout.OverlayLayer, CameraClearFlags.Nothing);

        // This comes before the toolbar and advert views because the next line reads the locator's
        // root without a null check.
        SceneUI.Add(scene, locator);
        Templates.HomeAdViewsTemplate.AddTo(locator.root!.Transform);
        var ui = Root(scene, "Game UI", GameSceneLayout.UiLayer);
        var board = Root(scene, "Board Root", GameSceneLayout.BoardLayer);
        var overlay = Root(scene, "Overlay Root", GameSceneLayout.OverlayLayer);

        var puzzleObject = scene.CreateObject("Puzzle");
        var filter = puzzleObject.AddComponent<PiecesFilter>();
        var puzzle = puzzleObject.AddComponent<PuzzleController>();
        puzzle.uiUnitsHeight = GameSceneLayout.UiHeight;
        puzzle.mainCamera = main;
        puzzle.piecesFilter = filter;

        var fit = scene.CreateObject("Scene Fit").AddComponent<GameSceneFit>();
        fit.puzzle = puzzle;
        // Gives the puzzle the panel size for whatever screen size it passes, computed from the
        // layout and not from the panel object. The pattern always matches and only names the
        // rectangle, so the default branch is not reached.
        puzzle.boardPanelUnitsAt = (w, h) => GameSceneLayout.ForScreen(w, h).BoardPanel is var p ? new Vector2(p.Width, p.Height) : default;
        var panel = fit.panel = Child(board, "Board Panel", GameSceneLayout.Centre(layout.BoardPanel));
        fit.panelQuad = Quad(panel, new Vector2(layout.BoardPanel.Width, layout.BoardPanel.Height), PanelColor, -10f);
        puzzle.containerFieldPanel = panel.Transform;
        fit.frame = AddBoardFrame(board, fit);
        GameFieldScaler.AddTo(scene, ui, panel, new Vector2(layout.BoardPanel.Width, layout.BoardPanel.Height));
        var hintObject = Child(board, "Hint", Vector3.Zero);
        // Depth 0 puts the hint over the panel at -10 and the frame at -9.
        hintObject.AddComponent<SpriteRenderer>().Depth = 0f;
        puzzle.hint = hintObject.AddComponent<BackgroundHint>();
        // The inverse of the root scale: 1080 / 2 = 540 UI units to one world unit.
        puzzle.hint.unitsPerWorld = 1f / GameSceneLayout.WorldPerUnit;
        puzzle.hint.opacity = HintOpacity;
        puzzle.containerField = Child(board, "Field", Vector3.Zero).Transform;
        puzzle.containerOverlay = Child(overlay, "Overlay", Vector3.Zero).Transform;

        var tray = fit.tray = Child(ui, "Tray", GameSceneLayout.Centre(layout.Tray));
        fit.trayQuad = Quad(tray, new Vector2(layout.Tray.Width, layout.Tray.Height), TrayColor, -10f);
        GameFieldScaler.TakePointer(tray, new Vector2(layout.Tray.Width, layout.Tray.Height));
        var scroller = fit.scroller = Child(ui, "Scroller", Vector3.Zero);
        puzzle.containerScroller = scroller.Transform;
        var strip = fit.strip = scroller.AddComponent<TrayStrip>();
        strip.viewCamera = main;
        puzzle.scrollerGrid = strip;
        var parked = Child(ui, "Filter", Vector3.Zero);
        // The container itself is switched off, so pieces parked under it are out of play without
        // each being changed.
        parked.SetActive(false);
        puzzle.containerFilter = parked.Transform;

        // Half the panel's width is only a start; Apply also caps it at 600 units, so a panel 1400
        // wide gives 700 here and 600 afterwards.
        puzzle.progress = fit.progress = AddProgress(ui, GameSceneLayout.Centre(layout.BoardPanel), layout.BoardPanel.Width * 0.5f);
        puzzle.messageLabel = fit.message = AddMessage(ui, GameSceneLayout.Centre(layout.BoardPanel));
        puzzle.preview = AddPreview(ui, puzzle.hint, layout);
        fit.preview = puzzle.preview.GameObject;
        // Has to follow the assignments above: Apply skips a part that is still null, which would
        // then stay unplaced until the next change of window size.
        fit.Apply(screen.Width, screen.Height);

        scene.CreateObject("Statistics").AddComponent<Statistics>();
        scene.CreateObject("Currency Reward Manager").AddComponent<Economy.CurrencyRewardManager>();
        scene.CreateObject("ServerManager").AddComponent<Online.ServerManager>();
        // Finds "Board Root", "Board Panel" and "Board Frame" by these exact names, so renaming
        // them above would leave the background and the share area without their renderers. It
        // also stops the board camera from clearing, so that camera must already be in the
        // locator.
        MediaSceneParts.AddToGameScene(scene, locator);
    }

    private static Camera AddCamera(Scene scene, string name, float depth, int layer, CameraClearFlags clear)
    {
        var camera = scene.CreateObject(name).AddComponent<Camera>();
        // Size 1 makes the view 2 world units high, which WorldPerUnit (2 / 1080) relies on.
        camera.OrthographicSize = 1f;
        camera.Depth = depth;
        // One bit, one layer: layer 8 gives the mask 256.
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
        // At this scale 1080 local units span the 2 world units of the unzoomed view.
        root.Transform.LocalScale = new Vector3(s, s, 1f);
        return root;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = parent.CreateChild(name);
        // Takes the parent's layer so the same camera draws both; on the default layer the main
        // camera would draw it.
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

    /// <summary>The grid's area, a shade lighter than the panel, fitted whenever the grid is laid out.</summary>
    private static GameObject AddBoardFrame(GameObject board, GameSceneFit fit)
    {
        var frame = Child(board, "Board Frame", Vector3.Zero);
        // Stays at zero size until the grid's anchors arrive.
        Quad(frame, Vector2.Zero, FrameColor, -9f);
        // Anchors are fractions of the panel: 0.25 to 0.75 across a panel 1000 wide makes a frame
        // 500 wide, centred.
        frame.AddComponent<ResizeableFieldBehaviour>().AnchorsChanged += a => fit.FitFrame(a);
        return frame;
    }

    private static ProgressReporterBehaviour AddProgress(GameObject ui, Vector3 centre, float width)
    {
        var bar = Child(ui, "Progress", centre);
        var progress = bar.AddComponent<ProgressReporterBehaviour>();
        // The extra 8 units each way leave a 4-unit rim around the 16-unit fill, which draws one
        // depth above.
        Quad(Child(bar, "Progress Back", Vector3.Zero), new Vector2(width + 8f, 24f), TrayColor, 20f);
        progress.reporter = Quad(Child(bar, "Progress Fill", Vector3.Zero), new Vector2(0f, 16f), new Color(0.97f, 0.72f, 0.2f), 21f);
        progress.barSize = new Vector2(width, 16f);
        // The bar is centred on its parent, so its left end lies at minus half its width: -300 for
        // 600.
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
        // Shares the progress bar's centre, so it stays hidden until there is something to say;
        // depth 30 puts it over the bar.
        label.GameObject.SetActive(false);
        return label;
    }

    /// <summary>The preview window in the top-right corner, closed (alpha 0) until the game screen opens it.</summary>
    private static ShowPreview AddPreview(GameObject ui, BackgroundHint hint, GameSceneLayout layout)
    {
        // The same offsets stand in GameSceneFit.Apply, so change both together. A 1920 by 1080
        // layout gives (660, 340).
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
