/*
 * Load states that UserInfo holds separately for info and image.
 */
namespace Jigsaw.Game.Online;

public enum UserInfoState
{
    /// <summary>
    /// Zero, so unset fields start here.
    /// </summary>
    IS_UNKNOWN = 0,
    IS_LOADING = 1,
    IS_ERROR = 2,
    IS_READY = 3,
}
