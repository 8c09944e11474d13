/*
 * Covers choosing a background, restoring the choice after a restart, cropping the picture to the
 * board and the list in which the player chooses. Most tests build a small catalogue from a
 * compact text table, install it as the shared instance and then drive BackgroundManager, whose
 * current background is static state. The chooser test needs real prefabs and a UI root, so it
 * starts the game on a headless host of its own.
 */
using Jigsaw.Engine.Services.Web;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Tests.Foundation;
using Jigsaw.Game.UI;
using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Media;

public sealed class BackgroundTests : IDisposable
{
    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>A catalogue of backgrounds by name; "*" marks the active one, "+" one whose picture is here.</summary>
    private Catalogue Backgrounds(string table)
    {
        var catalogue = new Catalogue();
        foreach (string entry in table.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The trim removes both marks in whatever order they stand, so "New*+" and "New+*"
            // both give "New".
            string name = entry.TrimEnd('*', '+');
            var background = new Background { Name = name, FileName = name + ".jpg", Url = "backgrounds/images", CoverUrl = "backgrounds/covers", IsActive = entry.Contains('*') };
            catalogue.GameBackgrounds[name] = background;
            if (entry.Contains('+'))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(background.LocalBackgroundPath)!);
                // One byte is not a real picture, but it is enough where only the file's presence
                // counts.
                File.WriteAllBytes(background.LocalBackgroundPath, new byte[] { 1 });
            }
        }
        Catalogue.Instance = catalogue;
        return catalogue;
    }

    private static string[] Active(Catalogue catalogue) => catalogue.GameBackgrounds.Values.Where(b => b.IsActive).Select(b => b.Name!).ToArray();

    [Fact]
    public void The_chosen_background_is_the_only_active_one_and_comes_back_after_a_restart()
    {
        var catalogue = Backgrounds("New*+ NewLinen+ Slate+");

        Assert.True(BackgroundManager.ApplyBackground(catalogue.GameBackgrounds["NewLinen"]));
        // Applying the background that is already current must also succeed and must not clear its
        // mark.
        Assert.True(BackgroundManager.ApplyBackground(catalogue.GameBackgrounds["NewLinen"]));
        Assert.Equal(new[] { "NewLinen" }, Active(catalogue));

        _run.Reopen();
        ContentCache.Load();
        // Loading the cache restores the catalogue but does not move the current background, which
        // is still the default "New". Only Init takes over the saved mark, so it has to come after
        // the load.
        Assert.Equal("New", BackgroundManager.CurrentBackground?.Name);
        BackgroundManager.Init();
        Assert.Equal("NewLinen", BackgroundManager.CurrentBackground?.Name);
        Assert.Equal(new[] { "NewLinen" }, Active(Catalogue.Instance));
    }

    [Fact]
    public void A_missing_picture_is_refused_offline_and_without_a_default_there_is_no_current_background()
    {
        var catalogue = Backgrounds("Stone* Sand+");
        // With no network reachable, the missing picture cannot be fetched, so the choice of
        // "Stone" has to be refused.
        InternetStatus.Client = new WebClient(_run.Context.Log, new WebClientOptions { Reachability = new FixedReachability(NetworkReachability.None) });

        Assert.False(BackgroundManager.ApplyBackground(catalogue.GameBackgrounds["Stone"]));
        Assert.Equal(new[] { "Stone" }, Active(catalogue));
        // A refused choice must not be saved, so no cache file may appear.
        Assert.False(File.Exists(ContentCache.GetStoragePath()));
        // The catalogue has no entry named "New" to fall back on, so the current background is
        // null, and applying that null returns False instead of throwing.
        Assert.Null(BackgroundManager.CurrentBackground);
        Assert.False(BackgroundManager.ApplyBackground(BackgroundManager.CurrentBackground));
    }

    [Theory]
    [InlineData(1920, 1080, 1248, 531, 0f, 0.12f, 1f, 0.76f)]
    [InlineData(2000, 1000, 1000, 1000, 0.25f, 0f, 0.5f, 1f)]
    [InlineData(1000, 1000, 1000, 500, 0f, 0.25f, 1f, 0.5f)]
    [InlineData(1600, 900, 1600, 900, 0f, 0f, 1f, 1f)]
    public void The_board_picture_is_cropped_to_the_panel_never_stretched(int w, int h, int panelW, int panelH, float x, float y, float width, float height)
    {
        // The crop is a part of the picture in fractions of its size, centred on the side that is
        // too long. For 1920 x 1080 on a 1248 x 531 panel the scale is 1248 / 1920 = 0.65, so 531
        // / 0.65 = 817 of the 1080 rows are visible: height 0.76, with (1 - 0.76) / 2 = 0.12 cut
        // off above. The comparisons round to two decimals.
        var crop = BackgroundSceneObject.CoverCrop(w, h, panelW, panelH);
        Assert.Equal(x, crop.X, 2);
        Assert.Equal(y, crop.Y, 2);
        Assert.Equal(width, crop.Width, 2);
        Assert.Equal(height, crop.Height, 2);
    }

    [Fact]
    public void The_chooser_offers_the_backgrounds_whose_name_holds_New_and_frames_the_current_one()
    {
        var host = new Engine.Hosting.HeadlessHost(Path.Combine(HeadlessGame.RepositoryRoot, "assets", "Resources"));
        try
        {
            GameRuntime.Start(host.Context);
            // "new+" differs from "New" only in case and must be left out, so the name filter is
            // case-sensitive; "LinenNew" shows that the word may stand anywhere in the name.
            var catalogue = Backgrounds("New+ Old+ LinenNew*+ new+");
            BackgroundManager.Init();
            var root = host.Context.Scenes.CreateObject("UI Root").AddComponent<UIRoot>();
            var column = PrefabsManager.LoadPrefab(PREFABS_FEATURES.BACKGROUND_VIEW)!.Instantiate(root.Transform);
            host.Step(2);

            var view = column.GetComponent<BackgroundView>()!;
            Assert.Equal(new[] { "New", "LinenNew" }, view.listBackgrounds.Select(c => c.background!.Name));
            Assert.Equal(new[] { false, true }, view.listBackgrounds.Select(c => c.border.GameObject.ActiveSelf));

            // One click has to move the frame in the list and the active mark in the catalogue
            // together.
            view.listBackgrounds[0].button.OnClick.Invoke();
            Assert.Equal(new[] { true, false }, view.listBackgrounds.Select(c => c.border.GameObject.ActiveSelf));
            Assert.Equal(new[] { "New" }, Active(catalogue));

            // Hiding the column must empty both the list and the grid's children; otherwise
            // showing it again could add the items a second time.
            column.SetActive(false);
            host.Step();
            Assert.Empty(view.listBackgrounds);
            Assert.Equal(0, column.GetComponentInChildren<UIGrid>(includeInactive: true)!.Transform.ChildCount);
        }
        finally
        {
            host.Dispose();
        }
    }
}
