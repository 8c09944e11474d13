using Jigsaw.Engine.Services.Native;

namespace Jigsaw.Engine.Tests.Services;

/// <summary>The portal's file dialog through a stand-in "gdbus" (a shell script answering as the portal does), and
/// the chain that falls back to the next dialog.</summary>
public sealed class PortalFileChooserTests : IDisposable
{
    private const string Handle = "/org/freedesktop/portal/desktop/request/1_42/t";

    private readonly HostFixture _f = new();
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-portal-").FullName;

    public void Dispose()
    {
        _f.Dispose();
        Directory.Delete(_temp, recursive: true);
    }

    private static FileChooserRequest Request(string folder) => new("Choose your music", folder, new[] { "mp3", "wav" }, "Music", Multiple: true);

    /// <summary>A gdbus that owns the portal, opens request <see cref="Handle"/> and answers with the response line.</summary>
    private string FakeGdbus(string response)
    {
        string path = Path.Combine(_temp, "gdbus");
        File.WriteAllText(Path.Combine(_temp, "response"), response + "\n");
        return FileChooserProbe.WriteScript(path, $$"""
            #!/bin/sh
            case "$1" in
              monitor) echo "Monitoring signals"; sleep 0.3; cat {{_temp}}/response; exec sleep 30 ;;
              call) case "$*" in
                  *NameHasOwner*) echo "(true,)" ;;
                  *OpenFile*) printf '%s\n' "$@" > {{_temp}}/args; echo "(objectpath '{{Handle}}',)" ;;
                esac ;;
            esac
            """);
    }

    private IReadOnlyList<string>? Choose(IFileChooser chooser, out bool opened) => FileChooserProbe.Choose(_f, chooser, Request(_temp), out opened);

    [Fact]
    public void The_portal_answers_with_the_existing_files_of_the_asked_kinds()
    {
        foreach (string name in new[] { "a b.mp3", "it's.wav", "notes.txt" })
            File.WriteAllText(Path.Combine(_temp, name), "x");
        string uri(string name) => new Uri(Path.Combine(_temp, name)).AbsoluteUri.Replace("'", "\\'");
        string response = $"{Handle}: org.freedesktop.portal.Request.Response (uint32 0, {{'uris': <['{uri("a b.mp3")}', '{uri("it's.wav")}', '{uri("notes.txt")}']>}})";

        var chosen = Choose(new PortalFileChooser(_f.Context.Native.Messages, _f.Context.Log, n => n == "gdbus" ? FakeGdbus(response) : null), out bool opened);

        Assert.True(opened);
        Assert.Equal(new[] { "a b.mp3", "it's.wav" }.Select(n => Path.Combine(_temp, n)), chosen);
        var args = File.ReadAllLines(Path.Combine(_temp, "args"));
        Assert.Equal("Choose your music", args[^2]);
        Assert.Equal($"{{'multiple': <true>, 'filters': <[('Music', [(uint32 0, '*.mp3'), (uint32 0, '*.wav')])]>, 'current_folder': <b'{_temp}'>}}", args[^1]);
    }

    [Theory]
    [InlineData("(uint32 1, {})", 0)]
    [InlineData("(uint32 2, {})", -1)]
    public void A_cancel_gives_no_files_and_a_failure_none_at_all(string signal, int expected)
    {
        var chosen = PortalFileChooser.ParseResponse($"{Handle}: org.freedesktop.portal.Request.Response {signal}");
        Assert.Equal(expected, chosen?.Count ?? -1);
    }

    [Fact]
    public void Without_gdbus_there_is_no_portal_and_the_chain_opens_the_next_dialog_also_when_one_fails_later()
    {
        var none = new PortalFileChooser(_f.Context.Native.Messages, _f.Context.Log, _ => null);
        Assert.False(none.TryOpen(Request(_temp), _ => { }));

        var failing = new Answering(null);
        var working = new Answering(new[] { "/music/a.mp3" });
        var chosen = Choose(new FileChooserChain(none, failing, working), out bool opened);

        Assert.True(opened);
        Assert.Equal(new[] { "/music/a.mp3" }, chosen);
        Assert.Equal((1, 1), (failing.Opened, working.Opened));
        Assert.False(new FileChooserChain(none).TryOpen(Request(_temp), _ => { }));
    }

    private sealed class Answering(IReadOnlyList<string>? answer) : IFileChooser
    {
        public int Opened { get; private set; }

        public bool TryOpen(FileChooserRequest request, Action<IReadOnlyList<string>?> onChosen)
        {
            Opened++;
            onChosen(answer);
            return true;
        }
    }
}
