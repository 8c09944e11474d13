using System.Collections;
using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Economy;

/// <summary>The items of a bundle: given with the bundle's purchase, and the lifetime ones again while the
/// bundle is held.</summary>
public sealed partial class StoreEventHandler
{
    /// <summary>The bundle wait looks this many times (0.01 s apart) for its members before it gives up.</summary>
    public const int BundleWaitLimit = 500;

    public const string BundleMemberError = "Error item in bundle";

    public enum BundleGrant
    {
        NewPurchase,
        Regrant,
    }

    /// <summary>Gives one of each member of the entry's bundle (in re-grant mode only the lifetime members the
    /// registry knows); a member that fails is logged and the walk goes on.</summary>
    public void _purchaseBundle(StoreItem entry, BundleGrant mode)
    {
        if (ContentRoot.GetBundleByTradingItemID(entry.ItemId) is not { } bundle)
            return;
        var inventory = ItemInventory.Instance;
        bool failed = false;
        foreach (var member in bundle.TradingItems)
        {
            var memberEntry = member == null ? null : inventory.TryFindByProductId(member.ProductID);
            if (mode == BundleGrant.Regrant && memberEntry is not { Kind: StoreItemKind.LIFETIME })
                continue;
            if (memberEntry == null)
            {
                GameRuntime.Log.Error(BundleMemberError);
                failed = true;
                continue;
            }
            try
            {
                inventory.GiveItem(memberEntry.ItemId, 1);
                _purchaseItem(memberEntry);
            }
            catch (Exception e)
            {
                GameRuntime.Log.Error(BundleMemberError, e);
                failed = true;
            }
        }
        if (!failed)
            ServiceLocator.StartCoroutineFunc(waitBundleItems(bundle, mode));
    }

    /// <summary>Waits until every member that counts is held, then refreshes their sets. The wait ends after
    /// <see cref="BundleWaitLimit"/> looks with a logged failure, so a member that never arrives cannot keep a
    /// routine running for the rest of the scene.</summary>
    private IEnumerator waitBundleItems(StoreBundle bundle, BundleGrant mode)
    {
        var members = (bundle.ItemsID ?? Array.Empty<string>()).ToArray();
        for (int cycles = 1; cycles <= BundleWaitLimit; cycles++)
        {
            yield return new WaitForSeconds(0.01f);
            if (members.Any(id => IsMissing(id, mode)))
                continue;
            GameRuntime.Log.Info("All items purchased " + bundle.BundleID + " for " + cycles.ToString(CultureInfo.InvariantCulture) + " cycles");
            purchaseItemBundle(bundle);
            yield break;
        }
        GameRuntime.Log.Error("Bundle " + bundle.BundleID + " still misses items after " + BundleWaitLimit.ToString(CultureInfo.InvariantCulture) + " cycles; waiting no longer");
    }

    private static bool IsMissing(string itemId, BundleGrant mode)
    {
        var inventory = ItemInventory.Instance;
        StoreItem entry;
        try
        {
            entry = inventory.FindItem(itemId);
        }
        catch (ItemNotFoundException)
        {
            // A member the registry does not know can never arrive: it counts as missing in a new purchase only.
            return mode == BundleGrant.NewPurchase;
        }
        bool counts = mode == BundleGrant.NewPurchase || entry.Kind == StoreItemKind.LIFETIME;
        return counts && inventory.GetItemBalance(itemId) == 0;
    }

    private static void purchaseItemBundle(StoreBundle bundle)
    {
        var inventory = ItemInventory.Instance;
        foreach (var member in bundle.TradingItems)
        {
            if (member == null || inventory.TryFindByProductId(member.ProductID) is not { } entry)
            {
                GameRuntime.Log.Error(BundleMemberError);
                return;
            }
            _purchaseItem(entry);
        }
    }
}
