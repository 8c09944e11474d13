namespace Jigsaw.Game.Content;

public enum StoreSectionContentType
{
    /// <summary>The section lists picture sets.</summary>
    SET = 0,
    BANNER = 1,
    BANNERS_SET = 2,
}
