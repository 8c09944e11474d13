namespace Jigsaw.Game.Content;

/// <summary>What a download brings, which sets how large it may be and whether it must decode as a picture.</summary>
public enum DownloadKind
{
    Other,
    Catalogue,
    Picture,
    Cover,
    LanguageFile,
    Music,
}
