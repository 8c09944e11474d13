namespace Jigsaw.Engine.Services;

/// <summary>
/// The wall clock as the game sees it: "now" for dates (catalogue date frames, image of the day, settings dates).
/// Frame time is separate (<c>Jigsaw.Engine.Scenes.FrameTime</c>). Tests use <see cref="ManualClock"/>.
/// </summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
