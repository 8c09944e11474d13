namespace Jigsaw.Engine.Scenes;

/// <summary>What a suspended routine waits for.</summary>
internal enum RoutineWait : byte
{
    NextFrame,
    ScaledTime,
    UnscaledTime,
    EndOfFrame,
    FixedStep,
    Until,
    While,
    Custom,
}
