using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;

namespace Jigsaw.Engine.Tests.UI;

/// <summary>
/// A headless host (1280 x 720) with a camera and a UI root 720 units high, so one UI unit is one screen pixel and
/// UI point (x, y) is screen point (640 + x, 360 - y). The root carries the pointer event system and a panel.
/// </summary>
public sealed class UIFixture : IDisposable
{
    public UIFixture()
    {
        Host = new HeadlessHost();
        Log = new LogCapture(Host.Context.Log);
        var cameraObject = Scenes.CreateObject("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        Camera = cameraObject.AddComponent<Camera>();
        RootObject = Scenes.CreateObject("UI Root");
        Root = RootObject.AddComponent<UIRoot>();
        Root.ManualHeight = 720;
        Root.Camera = Camera;
        Events = RootObject.AddComponent<UIEventSystem>();
        Panel = RootObject.AddComponent<UIPanel>();
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public EngineContext Context => Host.Context;

    public SceneSystem Scenes => Host.Context.Scenes;

    public Camera Camera { get; }

    public GameObject RootObject { get; }

    public UIRoot Root { get; }

    public UIEventSystem Events { get; }

    public UIPanel Panel { get; }

    public static Vector2 Screen(float x, float y) => new(640 + x, 360 - y);

    /// <summary>A widget of type T under <paramref name="parent"/> (the root when null) at a UI position.</summary>
    public T Add<T>(string name, int width, int height, float x = 0, float y = 0, Transform? parent = null, bool collider = false) where T : UIWidget, new()
    {
        var obj = Scenes.CreateObject(name, parent ?? RootObject.Transform);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        var widget = obj.AddComponent<T>();
        widget.SetSize(width, height);
        if (collider)
            widget.AddCollider();
        return widget;
    }

    public void Click(Vector2 screen)
    {
        Host.PointerDown(screen);
        Host.PointerUp(screen);
        Host.Step(2);
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
