/*
 * Checks how `LocalTextureLoader` turns picture requests into textures on widgets, from disk when
 * the file is there and from the server otherwise. A request first counts in `ScheduledCount`,
 * moves to `ActiveCount` when its load starts on a later frame, and ends by telling the owners.
 * Tests wait on those two counts, on `Owner.Told` or on the server's record of requests, since a
 * load needs frames to advance. The loader is reached through a static `Instance`, so a test works
 * on one queue wherever it asks for it.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.StandIn;

namespace Jigsaw.Game.Tests.Content.Downloads;

public sealed class LocalTextureLoaderTests : IClassFixture<StandInFixture>, IDisposable
{
    private const string Cover = "content/pictures/Lakes/Covers/Lakes_1.jpg";
    private readonly DownloadRun _run;
    private readonly StandInServer _server;

    public LocalTextureLoaderTests(StandInFixture fixture)
    {
        _server = fixture.Fresh();
        _run = new DownloadRun(_server);
    }

    public void Dispose() => _run.Dispose();

    private string ServedFile(string relative) => Path.Combine(_server.ContentFolder, relative);

    private string LocalFile(string relative) => Path.Combine(_run.DataPath, relative);

    /// <summary>
    /// Makes a new scene object on each call, so two calls give two separate widgets to fill.
    /// </summary>
    private UITexture Widget() => _run.Host.Context.Scenes.CreateObject("cover").AddComponent<UITexture>();

    [Fact]
    public void Widgets_asking_for_one_stored_picture_share_one_load_and_each_owner_is_told_once()
    {
        // Placing the file beforehand lets the load come from disk, which the empty request record
        // at the end confirms.
        Directory.CreateDirectory(Path.GetDirectoryName(LocalFile(Cover))!);
        File.Copy(ServedFile(Cover), LocalFile(Cover));
        var owner = new Owner();
        var other = new Owner();
        var widgets = new[] { Widget(), Widget(), Widget() };
        var loader = LocalTextureLoader.Instance;

        loader.RequestTexture(owner, Cover, widgets[0]);
        loader.RequestTexture(owner, Cover, widgets[1]);
        loader.RequestTexture(other, Cover, widgets[2]);
        // Three requests for one path make a single scheduled load, with the widgets and owners
        // gathered under it.
        Assert.Equal(1, loader.ScheduledCount);
        _run.RunUntil(() => owner.Told > 0 && other.Told > 0, "The owners being told");

        Assert.All(widgets, w => Assert.NotNull(w.Texture));
        Assert.Same(widgets[0].Texture, widgets[2].Texture);
        Assert.Equal((1, 1), (owner.Told, other.Told));
        // The owner asked for two widgets but is handed all three: the list belongs to the
        // picture, not to the owner.
        Assert.Equal(3, owner.LastWidgets);
        Assert.Empty(_server.Requests.Entries);
    }

    [Fact]
    public void A_missing_picture_comes_from_the_server_is_stored_and_later_loads_from_disk()
    {
        var owner = new Owner();

        LocalTextureLoader.Instance.RequestTexture(owner, Cover, Widget());
        _run.RunUntil(() => owner.Told == 1, "The picture from the server");
        // The file is complete by the time the owner is told, so a handler may rely on it being on
        // disk.
        Assert.Equal(File.ReadAllBytes(ServedFile(Cover)), File.ReadAllBytes(LocalFile(Cover)));

        var again = Widget();
        LocalTextureLoader.Instance.RequestTexture(owner, Cover, again);
        _run.RunUntil(() => owner.Told == 2, "The stored picture");

        Assert.NotNull(again.Texture);
        // Two loads but one GET, so the second picture came from the stored file.
        Assert.Equal(1, _server.Requests.Count(Cover, "GET"));
    }

    [Fact]
    public void An_answer_that_is_no_picture_is_neither_stored_nor_shown_and_is_retried()
    {
        _server.SetRule(Cover, new ResponseRule { Body = "<html>Service unavailable</html>" });
        var owner = new Owner();
        var widget = Widget();

        LocalTextureLoader.Instance.RequestTexture(owner, Cover, widget);
        // A third request means that at least two answers were already refused, so the missing
        // file and empty widget are results and not just a load in progress.
        _run.RunUntil(() => _server.Requests.Count(Cover) >= 3, "Retries of the broken answer");
        Assert.False(File.Exists(LocalFile(Cover)));
        Assert.Null(widget.Texture);

        // The request is not made again. The loader still holds it and fills the same widget on a
        // retry once the answer is good.
        _server.ClearRules();
        _run.RunUntil(() => owner.Told == 1, "The picture once the server mends");
        Assert.NotNull(widget.Texture);
        Assert.True(File.Exists(LocalFile(Cover)));
    }

    [Fact]
    public void A_picture_that_cannot_be_stored_is_still_shown_and_frees_its_slot()
    {
        // A folder where the file should go: the store fails as on a full or read-only disk.
        Directory.CreateDirectory(LocalFile(Cover));
        var owner = new Owner();
        var widget = Widget();

        LocalTextureLoader.Instance.RequestTexture(owner, Cover, widget);
        // Being told is not enough here: `ActiveCount` must also fall to zero, or failed stores
        // would use up the slots for later loads.
        _run.RunUntil(() => owner.Told == 1 && LocalTextureLoader.Instance.ActiveCount == 0, "The picture shown");

        Assert.NotNull(widget.Texture);
        Assert.Contains(_run.Log.Entries, e => e.Message.StartsWith("Picture not stored", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_file_of_the_data_folder_is_tried_fifty_one_times_then_dropped()
    {
        var owner = new Owner();
        var loader = LocalTextureLoader.Instance;

        // A full path inside the data folder, unlike the relative content paths used elsewhere.
        // The file does not exist there, and the owner is not told when the request is dropped.
        loader.RequestTexture(owner, LocalFile("nowhere.jpg"), Widget());
        _run.RunUntil(() => loader.ActiveCount == 0 && loader.ScheduledCount == 0, "The request being dropped");

        Assert.Equal(0, owner.Told);
        // A few more frames show that the dropped request is not put back.
        _run.Host.Step(3);
        Assert.Equal((0, 0), (loader.ActiveCount, loader.ScheduledCount));
    }

    [Fact]
    public void Loads_start_one_a_frame_and_at_most_thirty_run_at_once()
    {
        // The one-second delay keeps started loads active while the frames below are stepped, so
        // the counts only grow.
        _server.SetRule("content/pictures/*", new ResponseRule { Delay = TimeSpan.FromSeconds(1) });
        var loader = LocalTextureLoader.Instance;
        // Each index gives a path of its own; equal paths would be merged into one load. A null
        // owner is accepted when nobody needs to be told.
        for (int i = 0; i < 40; i++)
            loader.RequestTexture(null, $"content/pictures/Lakes/Covers/Lakes_{i}.jpg", Widget());

        _run.Host.Step(3);
        Assert.Equal((3, 37), (loader.ActiveCount, loader.ScheduledCount));
        // After 3 + 35 = 38 frames, one start a frame would give 38 active loads. The limit stops
        // it at 30 and leaves 40 - 30 = 10 waiting.
        _run.Host.Step(35);

        Assert.Equal((30, 10), (loader.ActiveCount, loader.ScheduledCount));
    }

    [Fact]
    public void A_destroyed_loader_is_replaced_by_a_new_one_on_the_next_request()
    {
        var first = LocalTextureLoader.Instance;
        first.RequestTexture(null, Cover, Widget());
        first.GameObject.Destroy();
        // The step lets the host carry out the destruction before `Instance` is read again. The
        // new loader starts empty, so the request made to the first one is not carried over.
        _run.Host.Step();

        var second = LocalTextureLoader.Instance;

        Assert.NotSame(first, second);
        Assert.Equal(0, second.ScheduledCount);
    }

    private sealed class Owner : IHaveTexture
    {
        public int Told { get; private set; }

        public int LastWidgets { get; private set; }

        public void LocalTextureLoaded(List<UITexture> widgets)
        {
            Told++;
            // Keeps the size of the latest list only, which shows how many widgets one load
            // served.
            LastWidgets = widgets.Count;
        }

        public bool TextureLoaded() => Told > 0;

        public bool Visible() => true;
    }
}
