using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle;

/// <summary>
/// The cameras of a game scene without its board: a main camera with the service locator, a board camera and an
/// overlay camera (size 1 each), a pointer event system and a board drag surface that covers the screen on the
/// board's layer. A 1280 × 720 screen, so one world unit is 360 pixels at size 1.
/// </summary>
public sealed class BoardCameraFixture : IDisposable
{
    public const int BoardLayer = 8;

    public BoardCameraFixture()
    {
        Host = new HeadlessHost();
        GameRuntime.Start(Host.Context);
        var scenes = Host.Context.Scenes;
        var mainObject = scenes.CreateObject("Main Camera");
        Main = mainObject.AddComponent<Camera>();
        Main.CullingMask = ~(1 << BoardLayer);
        Locator = mainObject.AddComponent<ServiceLocator>();
        Board = AddCamera("Board Camera", 1, 1 << BoardLayer);
        Overlay = AddCamera("Overlay Camera", 2, 1 << BoardLayer);
        Locator.GameCamera = Board;
        Locator.OverlayCamera = Overlay;
        scenes.CreateObject("UI Root").AddComponent<UIEventSystem>();
        Surface = scenes.CreateObject("Board Surface");
        Surface.Layer = BoardLayer;
        var collider = Surface.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(100f, 100f);
    }

    public HeadlessHost Host { get; }

    public ServiceLocator Locator { get; }

    public Camera Main { get; }

    public Camera Board { get; }

    public Camera Overlay { get; }

    public GameObject Surface { get; }

    public Vector2 BoardPosition => new(Board.Transform.Position.X, Board.Transform.Position.Y);

    private Camera AddCamera(string name, int depth, int mask)
    {
        var camera = Host.Context.Scenes.CreateObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask;
        camera.ClearFlags = CameraClearFlags.Nothing;
        return camera;
    }

    /// <summary>Moves touches 1 and 2 from where they are to the given points, in one frame.</summary>
    public void Touches(Vector2 a, Vector2 b)
    {
        Host.PointerMove(a, 1);
        Host.PointerMove(b, 2);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
