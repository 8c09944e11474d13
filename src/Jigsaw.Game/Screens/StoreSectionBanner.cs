using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The store's banner carousel: at most three banners, taken in the run-wide random order so that every store
/// opening shows the next ones; it advances by itself every <see cref="timeRefresh"/> seconds, and after the
/// player flicked it the next tick settles on the banner the player left in the centre.
/// </summary>
public sealed class StoreSectionBanner : StoreSectionBase
{
    public const float timeRefresh = 6f;
    public const int maxBannerInCarousel = 3;

    public UIScrollView _scroll = null!;
    public UIGrid _grid = null!;
    public UICenterOnChild _centerScroll = null!;
    public UICarosel? carosel;
    public bool isInit;
    public bool allowedUpdateGridPos = true;
    public int currentIndexBanner;

    /// <summary>Makes a banner under the grid; set by the template.</summary>
    public Func<Transform, BannerBehaviour> createBanner = null!;

    /// <summary>
    /// Which of <paramref name="count"/> active banners fill the carousel, as positions in the active list. More
    /// than three: a new random order is drawn when the count changed, and three slots are taken from the
    /// rotation position on; three or fewer: all, in catalogue order.
    /// </summary>
    public static List<int> PickSlots(int count, SharedRandom random)
    {
        var order = ContentRoot.orderBanner;
        var slots = new List<int>();
        if (count > maxBannerInCarousel)
        {
            if (order.Count != count)
            {
                order.Clear();
                ContentRoot.CurrentIndexBanner = 0;
                var remaining = Enumerable.Range(0, count).ToList();
                for (int i = 0; i < count; i++)
                {
                    int pick = random.Range(0, remaining.Count);
                    order.Add(remaining[pick]);
                    remaining.RemoveAt(pick);
                }
            }
            for (int i = 0; i < maxBannerInCarousel; i++)
            {
                slots.Add(order[ContentRoot.CurrentIndexBanner]);
                ContentRoot.CurrentIndexBanner++;
            }
            return slots;
        }
        order.Clear();
        order.AddRange(Enumerable.Range(0, count));
        slots.AddRange(order);
        return slots;
    }

    public override void Init(StoreSection section)
    {
        var banners = section.GetActiveBanners();
        foreach (int slot in PickSlots(banners.Count, Context.Random))
            createBanner(_grid.Transform).Init(banners[slot]);
        _grid.Reposition();
        carosel?.Init();
        isInit = true;
        Ready = true;
        if (GameObject.ActiveInHierarchy)
            _OnEnable();
    }

    public override void _OnEnable()
    {
        if (!isInit)
            return;
        _OnDisable();
        StartCoroutine(AutoAdvance());
        _scroll.OnDragFinished.Add(OnMomentumMove);
        // Every showing starts on the banner the carousel advances from, whatever the scroll view reset to.
        if (currentIndexBanner < _grid.Transform.ChildCount)
            _centerScroll.CenterOn(_grid.Transform.GetChild(currentIndexBanner));
    }

    public override void _OnDisable()
    {
        if (!isInit)
            return;
        StopAllCoroutines();
        _scroll.OnDragFinished.Remove(OnMomentumMove);
    }

    /// <summary>One tick of the carousel: the next banner, or, after a flick, the one in the centre.</summary>
    public void Advance()
    {
        int count = _grid.Transform.ChildCount;
        if (count == 0)
            return;
        if (allowedUpdateGridPos)
        {
            currentIndexBanner = (currentIndexBanner + 1) % count;
            _centerScroll.CenterOn(_grid.Transform.GetChild(currentIndexBanner));
            return;
        }
        var centred = _centerScroll.CenteredObject;
        for (int i = 0; i < count && _grid.Transform.GetChild(currentIndexBanner).GameObject != centred; i++)
            currentIndexBanner = (currentIndexBanner + 1) % count;
        allowedUpdateGridPos = true;
    }

    /// <summary>The banners in the carousel, left to right.</summary>
    public IEnumerable<BannerBehaviour> Banners =>
        _grid.Transform.Children.Select(c => c.GameObject.GetComponent<BannerBehaviour>()).OfType<BannerBehaviour>();

    public override void Dispose()
    {
        _OnDisable();
        carosel?.Dispose();
        foreach (var banner in Banners.ToList())
            banner.Dispose();
        GameObject.Destroy();
    }

    private void OnMomentumMove() => allowedUpdateGridPos = false;

    private IEnumerator AutoAdvance()
    {
        while (true)
        {
            yield return new WaitForSeconds(timeRefresh);
            Advance();
        }
    }
}
