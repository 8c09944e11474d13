using Jigsaw.Game.Content;

namespace Jigsaw.Game.Screens;

/// <summary>The cover of the set the bundle screen is downloading; it changes with each set.</summary>
public sealed class CoverDownloadingPackagesItem : CoverHolder
{
    public PictureSet? pictureSet;

    public override string? CoverPath => StorePackageItem.SafePath(() => pictureSet?.CoverPath);

    public void Init(PictureSet set)
    {
        pictureSet = set;
        StartCover(StorePackageItem.SafePath(() => set.ExternalCoverPath), set.UpdateCover, () => set.UpdateCover = false);
    }

    public void ChangePicture(PictureSet set)
    {
        ReleaseCover();
        Init(set);
    }

    public void Dispose() => ReleaseCover();
}
