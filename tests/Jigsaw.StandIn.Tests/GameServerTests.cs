using System.Net;
using System.Text.Json;
using Jigsaw.StandIn.Game;

namespace Jigsaw.StandIn.Tests;

public sealed class GameServerTests : IDisposable
{
    private readonly GameStandInServer _server = GameStandInServer.Start();
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(20) };
    private static readonly string Id = GameServerState.IdOf("test device");

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Error statuses are returned and not thrown, so tests can assert on 404 or 503. When the
    /// answer is not JSON the element is the default one, and reading a property of it throws.
    /// Clone frees the element from the lifetime of its document.
    /// </summary>
    private (int Status, JsonElement Json) Get(string path)
    {
        using var response = _http.GetAsync(_server.BaseUrl + "/" + path).GetAwaiter().GetResult();
        string text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        bool json = response.Content.Headers.ContentType?.MediaType == "application/json";
        return ((int)response.StatusCode, json ? JsonDocument.Parse(text).RootElement.Clone() : default);
    }

    [Fact]
    public void Both_editions_prefixes_answer_from_one_state_in_the_shapes_the_game_reads()
    {
        var login = Get($"puzzle/profile/login/{Id}").Json;
        Assert.All(new[] { "name", "avatar", "email" }, m => Assert.Equal(JsonValueKind.String, login.GetProperty(m).ValueKind));
        Assert.Equal(login.GetProperty("name").GetString(), Get($"app/profile/login/{Id}").Json.GetProperty("name").GetString());

        // A device that has not synchronised gets an empty object, without amount or piggy, so
        // this must run before the sync below.
        Assert.Empty(Get($"app/bank/total/{Id}").Json.EnumerateObject());
        Assert.Equal(200, Get($"app/bank/sync/{Id}?money=450&piggy=120").Status);
        var total = Get($"puzzle/bank/total/{Id}").Json;
        Assert.Equal((450, 120), (total.GetProperty("amount").GetInt32(), total.GetProperty("piggy").GetInt32()));

        Assert.Equal(200, Get($"puzzle/highscore/score/{Id}?score=42&image=Lakes_1&level=2&rotataion=False&generated=false").Status);
        // The score sent under puzzle is looked up under app with the same image, level and
        // rotataion values.
        var table = Get($"app/highscore/result/{Id}?&image=Lakes_1&level=2&rotataion=False").Json.EnumerateArray().ToArray();
        Assert.Equal(6, table.Length);
        Assert.Contains(table, r => r.GetProperty("hardwareId").GetString() == Id && r.GetProperty("score").GetInt32() == 42);

        Get($"puzzle/gold/outcome/25");
        Get($"app/gold/income/40");
        // Income comes first in the pair although the outcome of 25 was sent first.
        Assert.Equal((40, 25), (_server.State.CoinsIncome, _server.State.CoinsOutcome));
        Get($"puzzle/likeImage/like/{Id}?image=Lakes_1.jpg&like=true");
        Assert.True(_server.State.LikeOf(Id, "Lakes_1.jpg"));
    }

    [Fact]
    public void The_record_table_of_an_event_lists_rivals_and_the_device_highest_first()
    {
        Assert.Equal(200, Get($"app/offers/set/{Id}?event=7&score=70").Status);
        // Set stores 70 and add raises it by 20, which gives the 90 expected below.
        Get($"app/offers/add/{Id}?event=7&score=20");

        var rows = Get($"app/offers/list/{Id}?event=7").Json.EnumerateArray().ToArray();

        // One row for each rival and one for the device, whose two calls must not make two rows.
        Assert.Equal(GameServerState.RivalEventScores.Count + 1, rows.Length);
        Assert.Equal(rows.Select(r => r.GetProperty("score").GetInt32()).OrderDescending(), rows.Select(r => r.GetProperty("score").GetInt32()));
        var mine = Assert.Single(rows, r => r.GetProperty("player").GetProperty("hardwareId").GetString() == Id);
        Assert.Equal((90, 7), (mine.GetProperty("score").GetInt32(), mine.GetProperty("offer").GetInt32()));
        Assert.All(rows, r => Assert.Equal(JsonValueKind.String, r.GetProperty("player").GetProperty("avatar").ValueKind));
    }

    /// <summary>
    /// The first two rows meet the rule. The next two are unknown, one below a known prefix and one
    /// outside both. The last two carry a score that is no number and a negative amount; the base
    /// server answers 400 when reading a request throws a FormatException.
    /// </summary>
    [Theory]
    [InlineData("puzzle/bank/total/X", 503)]
    [InlineData("app/bank/total/X", 503)]
    [InlineData("puzzle/nothing/here", 404)]
    [InlineData("elsewhere/bank/total/X", 404)]
    [InlineData("puzzle/highscore/score/X?score=many&image=a&level=1&rotataion=True&generated=false", 400)]
    [InlineData("puzzle/gold/outcome/-5", 400)]
    public void A_rule_below_the_prefix_covers_both_editions_and_bad_requests_are_refused(string path, int status)
    {
        // The rule's path leaves out puzzle and app, since rules are looked up by the path below
        // the prefix.
        _server.SetRule("bank/total/*", new ResponseRule { Status = 503 });

        Assert.Equal(status, Get(path).Status);
        // The log keeps the full path with prefix and query, and refused requests are logged as
        // well. The entry is added as the response starts, so it is there once Get returns.
        Assert.Equal(path, Assert.Single(_server.Requests.Entries).Path);
    }

    [Fact]
    public async Task Feedback_is_a_form_post()
    {
        using var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["subject"] = "synchronized", ["message"] = "True" });
        // The device id travels in the query and the other two fields in the form body; the stored
        // entry joins all three.
        using var response = await _http.PostAsync($"{_server.BaseUrl}/puzzle/feedback/index?id={Id}", form);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(new FeedbackEntry(Id, "synchronized", "True"), Assert.Single(_server.State.Feedback));
    }

    [Fact]
    public async Task The_profile_server_knows_only_the_devices_it_was_given()
    {
        await using var profile = ProfileStandInServer.Start();
        // The device is added after the server has started, so the lookup has to see changes made
        // while it runs.
        profile.KnownDevices[Id] = true;

        using var known = await _http.GetAsync($"{profile.BaseUrl}/puzzle/profile/findByStingID/{Id}");
        using var unknown = await _http.GetAsync($"{profile.BaseUrl}/puzzle/profile/findByStingID/TAVNR_other");

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.NotFound), (known.StatusCode, unknown.StatusCode));
    }
}
