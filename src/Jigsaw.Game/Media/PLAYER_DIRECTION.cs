/*
 * Tells which way the playlist was last stepped: RIGHT for next, LEFT for previous.
 */
namespace Jigsaw.Game.Media;

public enum PLAYER_DIRECTION
{
    LEFT = 0,
    RIGHT = 1,
}
