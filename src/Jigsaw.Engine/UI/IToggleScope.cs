namespace Jigsaw.Engine.UI;

/// <summary>Marks the object of a component that implements it (a screen's view) as the scope of toggle groups:
/// toggles of one group number below it form a group apart from those below any other scope.</summary>
public interface IToggleScope
{
}
