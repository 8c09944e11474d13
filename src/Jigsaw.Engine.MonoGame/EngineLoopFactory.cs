using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.MonoGame;

/// <summary>Builds the engine loop once the window's devices exist (the graphics device is there only after
/// the window opened).</summary>
public delegate IEngineLoop EngineLoopFactory(IGraphicsBackend graphics, IAudioBackend audio);
