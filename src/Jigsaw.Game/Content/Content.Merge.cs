namespace Jigsaw.Game.Content;

/// <summary>
/// Adding a new entry to a table, or handing it to the stored entry of the same id, which decides by its own
/// update rule what to take over. The stored object always stays in its table, so references that screens
/// hold stay valid.
/// </summary>
public partial class Content
{
    /// <summary>An item that is not valid is dropped, also when an entry of that id is stored.</summary>
    public void AddTradingItemToInstance(TradingItem item)
    {
        if (!item.IsValid)
            return;
        Merge(TradingItems, item.ItemID, item, (stored, newer) => stored.Update(newer));
    }

    public void AddBundleToInstance(StoreBundle bundle) =>
        Merge(StoreBundles, bundle.BundleID, bundle, (stored, newer) => stored.Update(newer));

    public void AddBannerToInstance(StoreBanner banner) =>
        Merge(StoreBanners, banner.BannerID, banner, (stored, newer) => stored.Update(newer));

    public void AddSectionToInstance(StoreSection section) =>
        Merge(StoreSections, section.SectionID, section, (stored, newer) => stored.Update(newer));

    public void AddRibbonToInstance(StoreCoverRibbon ribbon) =>
        Merge(StoreCoverRibbons, ribbon.RibbonID, ribbon, (stored, newer) => stored.Update(newer));

    public void AddTrackToInstance(Soundtrack track) =>
        Merge(SoundTracks, track.TrackId, track, (stored, newer) => stored.Update(newer));

    public void AddStoreOfferToInstance(StoreOffer offer) =>
        Merge(StoreOffers, offer.Alias, offer, (stored, newer) => stored.Update(newer));

    public void AddStringSetToInstance(StringSets set) =>
        Merge(StringSetsStorage, set.SetId, set, (stored, newer) => stored.Update(newer));

    public void AddNetworkToInstance(NetworkInfo network) =>
        Merge(Networks, network.NetworkName, network, (stored, newer) => stored.Update(newer));

    public void AddBackgroundToInstance(Background background) =>
        Merge(GameBackgrounds, background.Name ?? "", background, (stored, newer) => stored.Update(newer));

    public void AddLocalizationToInstance(LocalizationLanguage language) =>
        Merge(LocalizationFiles, language.Name ?? "", language, (stored, newer) => stored.Update(newer));

    public void AddPackagesDirectoryContentToInstance(PackagesListContent entry) =>
        Merge(PackagesDirectoriesContent, entry.Name ?? "", entry, (stored, newer) => stored.Update(newer));

    /// <summary>A stored set takes over a newer one only when the newer version is higher; item and ribbon ids
    /// resolve against this root, the one being merged into.</summary>
    public void AddPictureSetToInstance(PictureSet set)
    {
        string alias = set.Alias ?? "";
        if (!PictureSets.TryGetValue(alias, out var stored))
        {
            PictureSets.Add(alias, set);
            return;
        }
        if (stored.Version >= set.Version)
            return;
        stored.Update(set, this);
        stored.UpdatePictures(set);
    }

    public static void AddSection(StoreSection section) => Instance.AddSectionToInstance(section);

    public static void AddBackground(Background background) => _instance?.AddBackgroundToInstance(background);

    public static void AddPrepackagedPictureSet(PictureSet set) => _instance?.AddPictureSetToInstance(set);

    private static void Merge<T>(Dictionary<string, T> table, string key, T entry, Action<T, T> update)
    {
        if (table.TryGetValue(key, out var stored))
            update(stored, entry);
        else
            table.Add(key, entry);
    }
}
