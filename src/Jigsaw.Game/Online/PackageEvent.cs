namespace Jigsaw.Game.Online;

/// <summary>Why a picture set's screen closed, for the "Close_Package" event.</summary>
public enum PackageEvent
{
    DOWNLOAD = 0,
    START_PUZZLE = 1,
    PURCHASED = 2,
    BACK = 3,
}
