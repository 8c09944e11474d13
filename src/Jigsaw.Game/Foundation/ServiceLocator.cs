using System.Collections;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// The scene's holder of its cameras and UI root, and a host of routines for code that has no scene object of
/// its own. Each scene that shows anything holds one; the last one to wake is <see cref="sharedInstance"/>.
/// </summary>
public sealed class ServiceLocator : Component
{
    public const string NotActiveMessage = "gameObject ServiceLocator not active";

    private static ServiceLocator? _sharedInstance;

    static ServiceLocator()
    {
        GameRuntime.RegisterReset(() => _sharedInstance = null);
    }

    /// <summary>The locator of the current scene; a destroyed one compares as missing.</summary>
    public static ServiceLocator? sharedInstance => _sharedInstance;

    /// <summary>The UI camera: the camera on the locator's own object.</summary>
    public Camera? MainCamera { get; private set; }

    /// <summary>The camera of the puzzle board.</summary>
    public Camera? GameCamera { get; set; }

    /// <summary>The camera drawn over the board (dragged pieces).</summary>
    public Camera? OverlayCamera { get; set; }

    /// <summary>The scene's UI root object.</summary>
    public GameObject? root { get; set; }

    /// <summary>Starts a routine on the shared locator; without an active one the routine is dropped with a log line.</summary>
    public static Routine? StartCoroutineFunc(IEnumerator routine)
    {
        var locator = _sharedInstance;
        if (locator == null || !locator.GameObject.ActiveInHierarchy)
        {
            GameRuntime.Log.Warning(NotActiveMessage);
            return null;
        }
        return locator.StartCoroutine(routine);
    }

    /// <summary>The locator runs routines for others, which must stop their own; stopping them all here would
    /// cut off routines this caller does not own. Its own destruction still stops every one of them.</summary>
    public override void StopAllCoroutines() => GameRuntime.Log.Error("Do not do it! Use StopCoroutine");

    /// <summary>Orthographic size of the UI camera over that of the board camera.</summary>
    public float getScaleFactor() =>
        MainCamera != null && GameCamera != null ? MainCamera.OrthographicSize / GameCamera.OrthographicSize : 1f;

    protected override void Awake()
    {
        _sharedInstance = this;
        MainCamera = GameObject.GetComponent<Camera>();
    }
}
