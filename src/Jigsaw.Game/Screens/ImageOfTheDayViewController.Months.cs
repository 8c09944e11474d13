using System.Globalization;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Templates;
using Jigsaw.Game.UI;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Screens;

/// <summary>The month strip, the page of the picture shown, and buying or downloading a month.</summary>
public sealed partial class ImageOfTheDayViewController
{
    private readonly List<(PictureSet Set, UIButton Button, GameObject Ring)> _tiles = new();
    private Texture? _shownCover;

    /// <summary>The month sets the strip shows: every daily set that is shown, in table order.</summary>
    public static List<PictureSet> MonthSets() =>
        CatalogueRoot.Regular.Values.Where(s => s.IsImageOfTheDay && s.ShouldBeDisplayed && s.Size >= 2).ToList();

    private void BuildMonths()
    {
        var sets = MonthSets().TakeLast(12).ToList();
        float step = ImageOfTheDayViewTemplate.TileSize + 24f;
        float x = -(sets.Count - 1) * step / 2f;
        foreach (var set in sets)
        {
            var (button, cover, name, ring) = ImageOfTheDayViewTemplate.MonthTile(_imageOfTheDayView.packagesHolder, "Month " + set.Alias, x);
            int month = set.DateFrame.StartDate == DateTime.MinValue ? 1 : set.DateFrame.StartDate.Month;
            cover.Texture = IOTDCoversLoader.GetMonthCover(month);
            name.Text = CultureInfo.InvariantCulture.DateTimeFormat.GetAbbreviatedMonthName(month);
            var tileSet = set;
            button.OnClick.Set(() => OnPackageClick(tileSet));
            _tiles.Add((set, button, ring));
            x += step;
        }
    }

    /// <summary>A month tile: a month that is over and not held is bought; else it opens (downloading it first
    /// when its files are missing).</summary>
    public void OnPackageClick(PictureSet? set)
    {
        if (set == null)
            return;
        set.UpdatePurchaseStatus();
        if (set._couldBePurchased && !Held(set) && !set.DateFrame.IsActive)
        {
            Buy(set);
            return;
        }
        if (set.FilesFound || isDownloading || set.DateFrame.IsActive)
            openPackage(set);
        else
            downloadPackage(set);
    }

    private static bool Held(PictureSet set) => set.TradingItem is { } item && QuarlexStore.GetItemBalance(item.ItemID) > 0;

    /// <summary>The locked picture's button: a month already held (or not sold) opens; else it is bought, and a
    /// player whose coins do not pay for it is told so.</summary>
    public void PurchaseCurrentPackage()
    {
        if (buildedPictureSet is not { } set)
            return;
        set.UpdatePurchaseStatus();
        if (!set._couldBePurchased || Held(set))
        {
            onPackagePurchased(set.ProductID ?? "");
            return;
        }
        Buy(set);
    }

    private static void Buy(PictureSet set)
    {
        GameRuntime.Log.Info("IMAGE OF THE DAY SELECT PURCHASE " + set.ProductID);
        StoreHelper.PurchaseItemFromStorePreview(set.ProductID ?? "");
    }

    private void onPackagePurchased(string id)
    {
        if (CatalogueRoot.GetPictureSetByProductID(id) is not { IsImageOfTheDay: true, Availability: true } set)
            return;
        GameRuntime.Log.Info("IMAGE OF THE DAY PURCHASED");
        downloadPackage(set);
    }

    private void openPackage(PictureSet set)
    {
        GameRuntime.Log.Info("IMAGE OF THE DAY SELECT OPEN");
        OpenMonth(set);
        ShowPicture(CenteredIndex(set, _pictures));
        FlurryLogger.TrackOpenPackage(true, set);
    }

    private void OpenMonth(PictureSet set)
    {
        buildedPictureSet = set;
        if (set.Alias is { } alias)
            GameState.PictureSetAlias = alias;
        _pictures.Clear();
        _pictures.AddRange(set.Pictures.OfType<Picture>().OrderBy(p => p.IndexInPictureSet));
        foreach (var (tileSet, _, ring) in _tiles)
            ring.SetActive(tileSet == set);
    }

    private void downloadPackage(PictureSet set)
    {
        GameRuntime.Log.Info("IMAGE OF THE DAY DOWLOADED");
        set.UpdatePurchaseStatus();
        if (set.FilesFound)
        {
            openPackage(set);
            return;
        }
        isDownloading = true;
        OnPackageClick(set);
        ContentLoader.RequestPictureSet(set.Alias, null, () =>
        {
            isDownloading = false;
            if (!_disposed && buildedPictureSet == set)
                ShowPicture(_current);
        });
    }

    /// <summary>Shows the picture at <paramref name="index"/>: its cover, or its month's cover with the lock and the
    /// unlock button while it is locked, or the standard background while its files are still coming.</summary>
    public void ShowPicture(int index)
    {
        var v = _imageOfTheDayView;
        _current = _pictures.Count == 0 ? 0 : Math.Clamp(index, 0, _pictures.Count - 1);
        ReleaseTextures();
        var picture = CurrentPicture;
        bool locked = picture?.isBlockedPicture ?? false;
        int month = buildedPictureSet?.DateFrame.StartDate is { } start && start != DateTime.MinValue ? start.Month : CatalogueTime.Today.Month;
        Texture shown;
        if (!locked && picture != null && PictureGame.LoadCover(picture) is { } cover)
            shown = _shownCover = cover;
        else
            shown = locked ? IOTDCoversLoader.GetMonthCover(month) : IOTDCoversLoader.DefaultIOTDBg;
        PictureGame.Fit(v.pageTexture, shown, ImageOfTheDayViewTemplate.PictureWidth, ImageOfTheDayViewTemplate.PictureHeight);
        v.labelMonthOnCover.Text = locked ? CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(month) : "";
        v.lockIcon.SetActive(locked);
        v.labelDay.Text = picture == null ? "" : DayText(picture, month);
        v.btnPlay.GameObject.SetActive(!locked);
        v.btnPrevMode.GameObject.SetActive(!locked);
        v.btnNextMode.GameObject.SetActive(!locked);
        v.labelMode.GameObject.SetActive(!locked);
        v.btnBuy.GameObject.SetActive(locked);
        v.labelBuy.Text = TextFormatter.SafeFormat(UITexts.Text("IOTD.Unlock"), buildedPictureSet?.Cost ?? "");
        SettingsView.EnabledBtn(v.btnPrevPicture, _current > 0);
        SettingsView.EnabledBtn(v.btnNextPicture, _current < _pictures.Count - 1);
    }

    private static string DayText(Picture picture, int month) =>
        string.Create(CultureInfo.InvariantCulture, $"{picture.IndexInPictureSet + 1} {CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(month)}");

    private void StepMode(int step)
    {
        PictureGame.StepMode(step);
        PictureGame.ShowMode(_imageOfTheDayView.labelMode, _imageOfTheDayView.btnPrevMode, _imageOfTheDayView.btnNextMode);
    }

    private void OnPlayClick()
    {
        if (CurrentPicture is { isBlockedPicture: false } picture)
            PictureGame.Play(picture);
    }

    // The page's cover was made for it; the month covers belong to the cover cache and are only detached.
    private void ReleaseTextures()
    {
        _imageOfTheDayView.pageTexture.Texture = null;
        _shownCover?.Destroy();
        _shownCover = null;
    }
}
