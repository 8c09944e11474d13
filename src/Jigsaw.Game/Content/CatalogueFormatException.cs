namespace Jigsaw.Game.Content;

/// <summary>A catalogue document, or one entry of it, that breaks the catalogue's format.</summary>
public sealed class CatalogueFormatException : Exception
{
    public CatalogueFormatException(string message)
        : base(message)
    {
    }
}
