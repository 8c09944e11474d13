namespace Jigsaw.Game.Screens;

/// <summary>The tabs of the settings screen.</summary>
public enum TABS_STATES
{
    UNDEFINED = 0,
    GAME_OPTIONS = 1,
    PROFILE = 2,
    SUPPORT = 3,
}
