using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>
/// The top of a scene's UI. Layouts are made in UI units for a screen <see cref="ManualHeight"/> units high:
/// the root scales its object so that this height fills the screen's height as seen by <see cref="Camera"/>
/// (an orthographic size of 1 when no camera is given), whatever the window's size; the width in units follows
/// the screen's aspect. The root's rectangle (centred on its object) is what top-level widgets anchor to.
/// </summary>
public sealed class UIRoot : Component, IUIRectangle
{
    private int _manualHeight = 720;

    /// <summary>The screen's height in UI units.</summary>
    public int ManualHeight
    {
        get => _manualHeight;
        set
        {
            _manualHeight = Math.Max(1, value);
            ApplyScale();
        }
    }

    /// <summary>The camera that shows this UI; its orthographic size sets the scale.</summary>
    public Camera? Camera { get; set; }

    public float Height => _manualHeight;

    /// <summary>The screen's width in UI units.</summary>
    public float Width => _manualHeight * (Context.Screen.Width / (float)Context.Screen.Height);

    /// <summary>UI units per screen pixel.</summary>
    public float PixelSizeAdjustment => _manualHeight / (float)Context.Screen.Height;

    public float FinalAlpha => 1f;

    /// <summary>The root's rectangle in its own space.</summary>
    public RectF LocalRect => new(-Width / 2f, -Height / 2f, Width, Height);

    public void GetWorldCorners(Span<Vector3> corners) => UIHierarchy.Corners(Transform, LocalRect, corners);

    protected internal override void Awake() => ApplyScale();

    protected internal override void Update() => ApplyScale();

    /// <summary>Sets the object's scale for the current screen and camera; runs every frame on its own.</summary>
    public void ApplyScale()
    {
        if (GameObject == null)
            return;
        float size = Camera is { } camera && camera ? camera.OrthographicSize : 1f;
        float s = 2f * size / _manualHeight;
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
