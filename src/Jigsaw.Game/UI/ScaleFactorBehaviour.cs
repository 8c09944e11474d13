using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>
/// The ratio of screen pixels to UI units that the board's pieces divide their widget width by: the screen's width
/// in pixels over the reference widget's width in UI units, computed on first use and kept. Sits on the UI root's
/// object. The first one to start is <see cref="instance"/>; when its object is destroyed (the scene ends) the
/// next one to start takes over, so a new scene never reads the factor of a destroyed one.
/// </summary>
public sealed class ScaleFactorBehaviour : Component
{
    private static ScaleFactorBehaviour? _instance;

    public float scaleFactor;
    public UIRoot? scaler;
    public UIWidget? widjet;

    static ScaleFactorBehaviour()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    /// <summary>The live behaviour: a destroyed one gives way to another that has started.</summary>
    public static ScaleFactorBehaviour? instance
    {
        get
        {
            if (_instance is { } current && current)
                return current;
            _instance = GameRuntime.IsStarted ? GameRuntime.Context.Scenes.FindObjectsOfType<ScaleFactorBehaviour>().FirstOrDefault(b => b.Started) : null;
            return _instance;
        }
    }

    public float GetScaleFactor() => scaleFactor != 0f ? scaleFactor : SetScaleFactor();

    /// <summary>
    /// Without a reference widget, or one of no width, the division would give an infinite factor (and pieces of
    /// width 0); the root's own ratio (the same ratio for a widget as wide as the screen) stands in and is not
    /// kept, so the real factor is computed once the widget has its width.
    /// </summary>
    public float SetScaleFactor()
    {
        float screenWidth = Context.Screen.Width;
        if (widjet is { } widget && widget && widget.Width > 0)
        {
            scaleFactor = screenWidth / widget.Width;
            return scaleFactor;
        }
        return scaler is { } root && root && root.Width > 0f ? screenWidth / root.Width : 1f;
    }

    public void ChangeScreenSize()
    {
    }

    protected override void Awake() => scaler = GameObject.GetComponent<UIRoot>();

    /// <summary>Whether the behaviour has started; only a started one becomes <see cref="instance"/>.</summary>
    public bool Started { get; private set; }

    protected override void Start()
    {
        Started = true;
        if (instance == null)
            _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
