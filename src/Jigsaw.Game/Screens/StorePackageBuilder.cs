using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Screens;

/// <summary>
/// Builds the store's rows from the catalogue's sections, in the sections' order: a row of tiles for a set
/// section with content, a banner carousel for a banner section with active banners, nothing for the rest. The
/// banner carousel always goes on top.
/// </summary>
public sealed class StorePackageBuilder : Component
{
    /// <summary>Raised when a purchase may have changed which banners are offered.</summary>
    public static Action? onBundlePurchased;

    public Action? OnStorePackagesBuilded;
    public UIScrollView _sectionsScroll = null!;
    public UIGrid _sectionsHolderTable = null!;
    public StoreSectionBanner? _bannerSection;
    public readonly List<StoreSectionBase> _buildedSections = new();
    public bool lastPackageInBanner;

    /// <summary>Make a row under the table; set by the template.</summary>
    public Func<Transform, StoreSectionHolder> createSetSection = null!;
    public Func<Transform, StoreSectionBanner> createBannerSection = null!;

    /// <summary>What a tap on a tile does.</summary>
    public Action<PictureSet>? onPackageClick;

    static StorePackageBuilder()
    {
        GameRuntime.RegisterReset(() => onBundlePurchased = null);
    }

    /// <summary>Which kind of row a section gets, or none.</summary>
    public static StoreSectionContentType? RowKindFor(StoreSection section) => section.ContentType switch
    {
        StoreSectionContentType.SET when section.ContentIDs.Length > 0 => StoreSectionContentType.SET,
        StoreSectionContentType.BANNERS_SET when section.GetActiveBanners().Count > 0 => StoreSectionContentType.BANNERS_SET,
        _ => null,
    };

    public void Init()
    {
        _buildedSections.Clear();
        ContentLoader.OnCoverReady += OnCoverReady;
    }

    public void createSections()
    {
        var sections = ContentRoot.Current?.StoreSections.Values.ToList() ?? new List<StoreSection>();
        sections.Sort();
        foreach (var section in sections)
        {
            switch (RowKindFor(section))
            {
                case StoreSectionContentType.SET:
                    var row = createSetSection(_sectionsHolderTable.Transform);
                    row.GameObject.Name = section.SectionUIObjectName;
                    row.onPackageClick = onPackageClick;
                    row.Init(section);
                    row.StartAlignment();
                    _buildedSections.Add(row);
                    break;
                case StoreSectionContentType.BANNERS_SET:
                    _bannerSection = CreateBannerSection(section);
                    _buildedSections.Add(_bannerSection);
                    break;
            }
        }
    }

    public void buildFinish()
    {
        _bannerSection?.Transform.SetAsFirstSibling();
        StartCoroutine(FinishLayout());
        foreach (var section in _buildedSections)
            section._OnEnable();
    }

    public void EnableSection()
    {
        if (lastPackageInBanner)
        {
            lastPackageInBanner = false;
            buildFinish();
        }
        foreach (var section in _buildedSections)
            section._OnEnable();
    }

    public void DisableSection()
    {
        foreach (var section in _buildedSections)
            section._OnDisable();
    }

    /// <summary>After a purchase: when the first banner section offers fewer banners than the carousel shows,
    /// the carousel is made again from the first banner section that still has something to offer.</summary>
    public void ChangeStateBanner()
    {
        if (_bannerSection == null)
            return;
        var sections = ContentRoot.Current?.StoreSections.Values ?? Enumerable.Empty<StoreSection>();
        var first = sections.FirstOrDefault(s => s.ContentType == StoreSectionContentType.BANNERS_SET);
        if (first == null || first.GetActiveBanners().Count >= ContentRoot.orderBanner.Count)
            return;
        _buildedSections.Remove(_bannerSection);
        _bannerSection.Dispose();
        _bannerSection = null;
        var next = sections.FirstOrDefault(s => s.ContentType == StoreSectionContentType.BANNERS_SET && s.GetActiveBanners().Count > 0);
        if (next == null)
            return;
        _bannerSection = CreateBannerSection(next);
        _bannerSection.Transform.SetAsFirstSibling();
        _buildedSections.Add(_bannerSection);
        if (GameObject.ActiveInHierarchy)
            buildFinish();
        else
            lastPackageInBanner = true;
    }

    public void Dispose()
    {
        OnStorePackagesBuilded = null;
        onPackageClick = null;
        ContentLoader.OnCoverReady -= OnCoverReady;
        StopAllCoroutines();
        foreach (var section in _buildedSections)
            section.Dispose();
        _buildedSections.Clear();
        _bannerSection = null;
    }

    protected override void OnDestroy() => ContentLoader.OnCoverReady -= OnCoverReady;

    private StoreSectionBanner CreateBannerSection(StoreSection section)
    {
        var banner = createBannerSection(_sectionsHolderTable.Transform);
        banner.GameObject.Name = section.SectionUIObjectName;
        banner.Init(section);
        return banner;
    }

    private void OnCoverReady(string path)
    {
        foreach (var section in _buildedSections)
            section.UpdatePackagesCover(path);
    }

    private IEnumerator FinishLayout()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        _sectionsHolderTable.Reposition();
        _sectionsScroll.ResetPosition();
        yield return WaitForEndOfFrame.Instance;
        OnStorePackagesBuilded?.Invoke();
    }
}
