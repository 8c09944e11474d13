namespace Jigsaw.Engine.UI;

/// <summary>When a widget's anchors are applied.</summary>
public enum AnchorUpdate
{
    /// <summary>Every frame (late in the frame, after the per-frame callbacks moved things).</summary>
    OnUpdate,

    /// <summary>When the widget is enabled and when it starts; afterwards only through <see cref="UIWidget.UpdateAnchors"/>.</summary>
    OnEnable,
}
