namespace Jigsaw.Engine.Input;

/// <summary>
/// A consumer of each frame's input that runs before the per-frame callbacks (the UI toolkit's pointer event
/// system is one). Handlers run in the order they were added.
/// </summary>
public interface IInputHandler
{
    void HandleInput(InputState input);
}
