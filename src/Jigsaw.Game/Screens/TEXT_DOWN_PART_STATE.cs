namespace Jigsaw.Game.Screens;

/// <summary>Which caption the main play screen's lower button shows.</summary>
public enum TEXT_DOWN_PART_STATE
{
    TEXT_BUTTON_CLOSE_MY_COLLECTION = 0,
    TEXT_BUTTON_OPEN_MY_COLLECTION = 1,
}
