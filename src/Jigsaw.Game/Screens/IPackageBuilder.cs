namespace Jigsaw.Game.Screens;

/// <summary>The owner of carousel pages, which removes a page of an own photo.</summary>
public interface IPackageBuilder
{
    void DeletePlayPackageItem(PlayPackageItem item);
}
