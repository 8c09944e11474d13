namespace Jigsaw.Game.Content;

public enum StoreOfferType
{
    UNKNOWN = 0,
    PURCHASE = 1,

    /// <summary>The offer names a picture set.</summary>
    UNLOCK_ACTIVE_PICTURE_VUNGLE = 2,
}
