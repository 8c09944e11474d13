using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.MonoGame;

/// <summary>The render state one sprite batch runs under; a batch ends only when this changes (the
/// batch itself already splits its draw calls where the texture changes).</summary>
internal readonly record struct BatchState(BlendMode Blend, bool PointSampling, PixelRect Scissor);
