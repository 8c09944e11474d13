namespace Jigsaw.Game.Online;

/// <summary>The build a feature manager sets up for.</summary>
public enum AVAILABLE_VERSIONS
{
    VORREL_JIGSAW_PUZZLES_ANDROID = 0,
    VORREL_JIGSAW_PUZZLES_IOS = 1,
    VORREL_JIGSAW_PUZZLES_AMAZON = 2,
}
