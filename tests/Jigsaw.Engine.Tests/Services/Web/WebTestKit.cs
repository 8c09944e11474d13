/*
 * Shared helpers for the web client tests: they build clients and temp folders, and wait for a
 * result with a deadline that fails the test instead of hanging it. PollUntilDone drives the
 * client itself, whereas WaitUntil only watches.
 */
using System.Diagnostics;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;

namespace Jigsaw.Engine.Tests.Services.Web;

internal static class WebTestKit
{
    /// <summary>Runs the frame loop's part of the client (one poll per "frame") until the request is done.</summary>
    public static void PollUntilDone(WebClient client, WebTransfer request, int seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(seconds))
                Assert.Fail($"{request} not done after {seconds} s");
            // Polls on the test's own thread. A request that is already done never gets here, so
            // it costs no poll.
            client.Poll();
            if (!request.IsDone)
                Thread.Sleep(2);
        }
    }

    /// <summary>Waits, without polling, until the condition holds.</summary>
    public static void WaitUntil(Func<bool> condition, string what, int seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(seconds))
                Assert.Fail($"{what} did not happen within {seconds} s");
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// A null handler or null options are passed on as they are.
    /// </summary>
    public static WebClient NewClient(HttpMessageHandler? handler = null, WebClientOptions? options = null) =>
        new(new Log(), options, handler);

    /// <summary>
    /// The random name keeps parallel tests apart. The caller has to delete the folder.
    /// </summary>
    public static string TempFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "jigsaw-web-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
