using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>
/// Where one side of a widget sits: at <see cref="Relative"/> (0 = the target's left or bottom edge, 1 = its
/// right or top edge) of the target rectangle plus <see cref="Absolute"/> UI units. The target is the
/// rectangle of <see cref="Target"/>'s widget, panel or UI root; without a target, the widget's parent
/// rectangle. An unset side keeps its place.
/// </summary>
public readonly record struct AnchorPoint(bool IsSet, float Relative, float Absolute, Transform? Target = null)
{
    public static readonly AnchorPoint None = default;

    public static AnchorPoint To(float relative, float absolute = 0f, Transform? target = null) => new(true, relative, absolute, target);
}
