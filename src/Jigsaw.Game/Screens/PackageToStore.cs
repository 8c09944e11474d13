using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The strip's last tile, "more sets in the store": a tap opens the store, as the store button does.
/// Minimal until the store screen is built: it opens the store screen as it stands.</summary>
public sealed class PackageToStore : Component, IComparableByCreationDate
{
    public UIButton btnTile = null!;

    /// <summary>Always the oldest, so the tile sorts last.</summary>
    public DateTime CreationDateTime => DateTime.MinValue;

    public void Init()
    {
        btnTile.OnClick.Clear();
        btnTile.OnClick.Add(() =>
        {
            GCCollector.GCCollect();
            NavigationController.PushViewController(new StoreViewController());
        });
    }

    public void Dispose()
    {
        btnTile.OnClick.Clear();
        GameObject.Destroy();
    }
}
