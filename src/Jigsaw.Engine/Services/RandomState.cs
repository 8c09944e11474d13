namespace Jigsaw.Engine.Services;

/// <summary>The four state words of <see cref="SharedRandom"/>, saved and restored as one value.</summary>
public readonly record struct RandomState(uint X, uint Y, uint Z, uint W);
