using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Jigsaw.StandIn;

/// <summary>How every stand-in server is hosted: Kestrel on 127.0.0.1 only, quiet inside tests, console logging
/// and Ctrl+C on the command line.</summary>
internal static class LoopbackApp
{
    /// <summary>A built, not yet started, application listening on 127.0.0.1:<paramref name="port"/> (0 picks a free port).</summary>
    public static WebApplication Build(int port, bool commandLine, string? contentRoot = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = contentRoot ?? AppContext.BaseDirectory });
        builder.Logging.ClearProviders();
        if (commandLine)
            builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
        else
            builder.Services.AddSingleton<IHostLifetime, InProcessLifetime>();
        builder.WebHost.ConfigureKestrel(o => o.Listen(IPAddress.Loopback, port));
        // Requests held by a test's delay rule must not hold up the end of the test.
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(1));
        return builder.Build();
    }

    public static int BoundPort(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        return new Uri(addresses.First()).Port;
    }
}
