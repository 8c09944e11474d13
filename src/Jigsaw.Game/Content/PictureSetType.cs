/*
 * Kind of picture set; UpdateStatus makes every kind but REGULAR AVAILABLE.
 */
namespace Jigsaw.Game.Content;

public enum PictureSetType
{
    REGULAR = 0,
    STARTED = 1,
    COMPLETED = 2,
    MY_IMAGES = 3,
    IMAGE_OF_THE_DAY = 4,
    SPECIAL_EVENT = 5,
}
