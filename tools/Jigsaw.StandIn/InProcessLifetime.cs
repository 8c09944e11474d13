namespace Jigsaw.StandIn;

/// <summary>The lifetime of a stand-in started inside a test: it stops only when disposed, and leaves the test
/// process's Ctrl+C and termination signals alone.</summary>
internal sealed class InProcessLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
