using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>A plain scope for toggle groups, for objects that have no view component of their own.</summary>
public sealed class UIToggleScope : Component, IToggleScope
{
}
