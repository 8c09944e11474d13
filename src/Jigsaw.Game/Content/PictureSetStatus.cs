/*
 * Download and sale states of a picture set; PictureSet.UpdateStatus recomputes the value.
 */
namespace Jigsaw.Game.Content;

public enum PictureSetStatus
{
    UNKNOWN = 0,
    AVAILABLE = 1,
    UNPACKING = 2,
    NOT_UNPACKED = 3,
    DOWNLOADING = 4,
    NOT_DOWNLOADED = 5,
    NOT_PAID = 6,
    OBSOLETE = 7,
    DISABLED = 8,
}
