using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.StandIn;

namespace Jigsaw.Game.Tests.Online;

public sealed class SupportSyncTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("jigsaw-sync-content-").FullName;
    private readonly StandInServer _content;
    private readonly OnlineRun _run;
    private readonly List<(bool Content, bool Bonus)> _ends = new();

    public SupportSyncTests()
    {
        // The content server has to run before the game, because OnlineRun builds the content
        // address from its port.
        _content = StandInServer.Start(_folder);
        _run = new OnlineRun(content: _content);
        // A short interval keeps the download attempts for missing files from slowing the tests.
        MonoDownloader.Instance!.RetryInterval = TimeSpan.FromSeconds(0.05);
        Synchronization.OnUploadEnd += (content, bonus) => _ends.Add((content, bonus));
        _run.SetBalances(1000, 100);
    }

    public void Dispose()
    {
        // The game stops first, then the server it downloads from, and the folder that server
        // reads goes last.
        _run.Dispose();
        _content.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string DeviceFolder => Path.Combine(_folder, "for_upload", OnlineRun.Id);

    private void Serve(string relative, string text)
    {
        string path = Path.Combine(DeviceFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private void Sync()
    {
        // Counting from before the call also catches a sync that ends before SyncUserContent
        // returns.
        int before = _ends.Count;
        Synchronization.SyncUserContent();
        _run.RunUntil(() => _ends.Count > before, "The end of the sync");
    }

    [Fact]
    public void A_sync_refuses_a_path_out_of_the_data_folder_fetches_a_duplicate_once_and_is_done_only_when_every_file_came()
    {
        // "music_muted" as version: its mark must not be the setting of that name.
        Serve("content.json", """
            {"version": "music_muted",
             "user_content": [{"path": "../../escaped.txt"}, {"path": "support/a.txt"}, {"path": "support/a.txt"}, {"path": "support/late.txt"}],
             "user_bonus": [{"itemID": "puzzle.currency.coin", "count": 100},
                            {"itemID": "puzzle.currency.coin", "count": 50, "piggyBank": true},
                            {"itemID": "no.such.item", "count": 5},
                            {"itemID": "puzzle.currency.coin", "count": 0}]}
            """);
        // "support/late.txt" is listed but not served yet, so this first sync cannot complete.
        Serve("support/a.txt", "a");
        Serve("escaped.txt", "outside");

        Sync();

        // The content flag is false for the refused path and the missing file; the bonus flag is
        // true because the bonuses were handled all the same.
        Assert.Equal([(false, true)], _ends);
        Assert.Equal("a", File.ReadAllText(Path.Combine(Location.Local, "support", "a.txt")));
        Assert.False(File.Exists(Path.GetFullPath(Path.Combine(Location.Local, "..", "..", "escaped.txt"))));
        // Coins go from 1000 to 1100 and the piggy bank from 100 to 150. The unknown item is
        // logged and skipped, and the count of 0 adds nothing.
        Assert.Equal((1100, 150), (_run.Coins, _run.Piggy));
        Assert.True(_run.Log.Contains("Invalid parameter when uploading personal contentData: itemID = no.such.item count = 5"));
        Assert.True(_run.Log.Contains("Refused the path of a support-content sync file"));
        Assert.Equal(1, _content.Requests.Count("for_upload/" + OnlineRun.Id + "/support/a.txt", "GET"));
        // The mark is stored under VersionKey, never under the bare version, so a version named
        // like a setting cannot overwrite it.
        Assert.False(SettingsManager.HasKey("music_muted"));
        Assert.False(Synchronization.IsSuccesfullSynch);
        Assert.False(File.Exists(Synchronization.LocalSyncFile));

        // The file that was missing is there now, the path out of the folder is gone: the same sync succeeds,
        // and the bonuses already paid are not paid again.
        Serve("content.json", File.ReadAllText(Path.Combine(DeviceFolder, "content.json")).Replace("{\"path\": \"../../escaped.txt\"}, ", ""));
        Serve("support/late.txt", "late");
        Sync();

        Assert.Equal((true, true), _ends[^1]);
        Assert.True(Synchronization.IsSuccesfullSynch);
        // The file still lists both bonuses, yet the balances stay the same, although the first
        // sync did not succeed as a whole.
        Assert.Equal((1100, 150), (_run.Coins, _run.Piggy));
        Assert.True(SettingsManager.GetBoolean(Synchronization.VersionKey("music_muted"), false));

        // A sync that succeeded ends at once, in this run and (by its version's mark) in the next.
        int requests = _content.Requests.Entries.Count;
        Sync();
        // Not even content.json is requested again.
        Assert.Equal(requests, _content.Requests.Entries.Count);
    }

    [Fact]
    public void Bonuses_alone_end_once_granted_and_a_version_already_done_grants_nothing()
    {
        // With no "user_content" the content flag stays false, and the sync still succeeds on its
        // bonuses alone: 100 + 100 = 200 in the piggy bank.
        Serve("content.json", """{"version": "v7", "user_bonus": [{"itemID": "puzzle.currency.coin", "count": 100, "piggyBank": true}]}""");

        Sync();
        Assert.True(_ends.Count == 1 && _ends[0] == (false, true), string.Join("\n", _run.Log.Messages));
        Assert.Equal(200, _run.Piggy);
        Assert.True(Synchronization.IsSuccesfullSynch);

        // Clearing this flag makes the sync start over within the same run, so the mark of "v7"
        // has to prevent a second payment, which would give 300.
        Synchronization.isJsonDownloaded = false;
        Sync();
        Assert.Equal(200, _run.Piggy);
        Assert.True(Synchronization.IsSuccesfullSynch);
    }

    /// <summary>
    /// null stands for a 404 answer. The second file has a valid bonus but no version, so nothing
    /// could mark it as paid, and it is not granted.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"user_bonus\": [{\"itemID\": \"puzzle.currency.coin\", \"count\": 100}]}")]
    [InlineData("garbage")]
    public void A_sync_file_that_is_missing_or_unreadable_ends_as_a_failure_and_grants_nothing(string? file)
    {
        if (file != null)
            Serve("content.json", file);
        else
            _content.SetRule("for_upload/*", new ResponseRule { Status = 404 });

        Sync();

        Assert.Equal([(false, false)], _ends);
        Assert.False(Synchronization.IsSuccesfullSynch);
        Assert.Equal(1000, _run.Coins);
    }
}
