namespace Jigsaw.Engine.Scenes;

/// <summary>Where the frame loop is; routines use it to tell "later in this frame" from "next frame".</summary>
internal enum FramePhase : byte
{
    BetweenFrames,
    Start,
    FixedStep,
    Input,
    Update,
    Routines,
    LateUpdate,
    EndOfFrame,
    Draw,
}
