using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The main play screen of a set. Minimal until its own screen/service is built: it remembers the set
/// and shows nothing of its own.</summary>
public sealed class PlayPackageViewController : ViewControllerBase
{
    public PlayPackageViewController(PictureSet set)
        : base(typeof(PlayPackageViewController))
    {
        buildedPictureSet = set;
    }

    public PictureSet buildedPictureSet { get; }
}
