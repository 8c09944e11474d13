/*
 * Three notification execute modes with fixed numbers; a default, unassigned value reads as
 * Inexact.
 */
namespace Jigsaw.Game.Media;

public enum NotificationExecuteMode
{
    Inexact = 0,
    Exact = 1,
    ExactAndAllowWhileIdle = 2,
}
