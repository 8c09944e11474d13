/*
 * Checks which addresses UrlOpener agrees to open and how it describes the process to start. The
 * launcher is passed in as a function, so no browser starts: Opener records each ProcessStartInfo
 * in _started and reports success. Refusals are seen as an empty list plus a log line.
 */
using System.Diagnostics;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;

namespace Jigsaw.Engine.Tests.Services.Web;

public sealed class UrlOpenerTests
{
    private readonly List<ProcessStartInfo> _started = new();
    private readonly Log _log = new();

    private UrlOpener Opener() => new(_log, info =>
    {
        _started.Add(info);
        return true;
    });

    /// <summary>
    /// Covers other schemes, a bare program path, something shaped like a command-line option, an
    /// address without a host, and empty and null input.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/x")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_an_http_or_https_page_is_refused_and_logged(string? url)
    {
        using var capture = new LogCapture(_log);

        Assert.False(Opener().Open(url));

        Assert.Empty(_started);
        Assert.True(capture.Contains("Open URL refused"));
    }

    /// <summary>
    /// The second address has spaces and a semicolon that a shell would split on. It must arrive as
    /// a single argument in its escaped form, with each space as %20.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=1&x=2")]
    [InlineData("http://example.com/a b; rm -rf ~")]
    public void A_page_is_handed_to_the_opener_as_one_argument_without_a_shell(string url)
    {
        Assert.True(Opener().Open(url));

        var info = Assert.Single(_started);
        if (!OperatingSystem.IsWindows())
        {
            Assert.False(info.UseShellExecute);
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
            Assert.Equal([new Uri(url).AbsoluteUri], info.ArgumentList);
        }
    }

    [Fact]
    public void A_launcher_that_cannot_start_is_a_logged_failure()
    {
        using var capture = new LogCapture(_log);
        // Win32Exception is what Process.Start throws when the program is missing; Open must turn
        // it into false and a log line instead of letting it through.
        var opener = new UrlOpener(_log, _ => throw new System.ComponentModel.Win32Exception("no such program"));

        Assert.False(opener.Open("https://example.com/"));
        Assert.True(capture.Contains("Open URL failed"));
    }
}
