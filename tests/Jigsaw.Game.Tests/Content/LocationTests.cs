/*
 * Checks how Location settles the content and game server roots from command-line flags, stored
 * settings and built-in defaults, in that order of precedence. Location holds static state, so
 * each test creates a FoundationRun and disposes it afterwards; the run also supplies the log and
 * paths used in the checks. A root that is refused leaves the default in force and writes a log
 * line.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Tests.Foundation;

namespace Jigsaw.Game.Tests.Content;

public sealed class LocationTests : IDisposable
{
    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/", "http://127.0.0.1:5080/prod/")]
    [InlineData("http://localhost:5080/", "http://localhost:5080/", "http://localhost:5080/prod/")]
    [InlineData("http://[::1]:5080/root", "http://[::1]:5080/root/", "http://[::1]:5080/root/prod/")]
    [InlineData("https://mirror.example/jigsaw/", "https://mirror.example/jigsaw/", "https://mirror.example/jigsaw/prod/")]
    public void A_content_server_flag_replaces_the_root_and_keeps_the_edition_folder(string flag, string root, string server)
    {
        Location.Configure(flag, null);
        Assert.Equal(root, Location.ContentServerRoot);
        Assert.Equal(server, Location.Server);
        Assert.Equal(server + "releases/2.4.0/vorrel.jigsaw.puzzles.android.json", URLManager.ExternalContentListURL);
    }

    /// <summary>
    /// The cases cover plain http to a remote name and a remote address, other schemes, text that
    /// is no address, embedded credentials and a query string.
    /// </summary>
    [Theory]
    [InlineData("http://content.vorrel.example/")]
    [InlineData("http://192.0.2.7:80/")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("file:///tmp/")]
    [InlineData("not a url")]
    [InlineData("https://user:pw@host.example/")]
    [InlineData("https://host.example/?q=1")]
    public void Plain_http_to_another_machine_and_other_odd_roots_are_refused_and_the_default_kept(string flag)
    {
        // The same bad value is passed for both servers, hence the two refusals counted below.
        Location.Configure(flag, flag);
        Assert.Equal(Location.FirstEditionContentRoot, Location.ContentServerRoot);
        Assert.Equal(Location.FirstEditionGameServerRoot, Location.GameServerRoot);
        Assert.Equal(2, _run.Log.Messages.Count(m => m.StartsWith("Refused --", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_game_server_flag_replaces_the_host_before_the_edition_path()
    {
        Location.Configure(null, "http://127.0.0.1:5090/");
        // Unlike the content root, this one loses its trailing slash, because the API path is
        // appended as "/puzzle". The null content flag leaves that root at its default.
        Assert.Equal("http://127.0.0.1:5090", Location.GameServerRoot);
        Assert.Equal("http://127.0.0.1:5090/puzzle", Location.GameServerApi);
        Assert.Equal(Location.FirstEditionContentRoot, Location.ContentServerRoot);
    }

    [Fact]
    public void The_server_roots_are_settings_and_a_flag_wins_over_the_setting()
    {
        SettingsManager.SetString(SettingsManager.ContentServerRoot, "https://cdn.example/base");
        SettingsManager.SetString(SettingsManager.GameServerRoot, "https://games.example/");
        Assert.Equal("https://cdn.example/base/prod/", Location.Server);
        Assert.Equal("https://games.example/puzzle", Location.GameServerApi);
        // The flag overrides the setting that was already read above, so an earlier read must not
        // pin the root.
        Location.Configure("http://127.0.0.1:1/", null);
        Assert.Equal("http://127.0.0.1:1/prod/", Location.Server);
    }

    [Fact]
    public void A_bad_stored_root_is_refused_once_with_a_log_line()
    {
        SettingsManager.SetString(SettingsManager.ContentServerRoot, "http://evil.example/");
        Assert.Equal("https://content.vorrel.example/prod/", Location.Server);
        // Reading a second time must give the default again without a second refusal in the log.
        Assert.Equal("https://content.vorrel.example/prod/", Location.Server);
        Assert.Single(_run.Log.Messages, m => m.StartsWith("Refused the setting content_server_root", StringComparison.Ordinal));
    }

    [Fact]
    public void The_local_root_is_fixed_on_first_use_and_a_new_run_forgets_the_flags()
    {
        Assert.Equal(_run.Paths.DataPath, Location.Local);
        Location.Configure("http://127.0.0.1:1/", null);
        _run.Reopen();
        Assert.Equal(Location.FirstEditionContentRoot, Location.ContentServerRoot);
    }

    [Fact]
    public void The_stand_in_s_printed_address_leads_the_game_to_the_folder_it_serves_and_counts_as_a_configured_server()
    {
        Assert.False(Location.HasConfiguredServer);
        using var server = Jigsaw.StandIn.StandInServer.Start();
        Location.Configure(server.GameContentServer, null);
        Assert.True(Location.HasConfiguredServer);
        // The game appends "prod/" to the configured root, so the address the server hands out
        // must be the one above the folder it serves.
        Assert.Equal(server.BaseUrl, Location.Server);
    }
}
