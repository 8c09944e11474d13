using Jigsaw.StandIn;

namespace Jigsaw.Game.Tests.Content.Downloads;

/// <summary>One stand-in content server over the sample content, shared by a test class; each test starts from
/// no rules and an empty request log.</summary>
public sealed class StandInFixture : IDisposable
{
    public StandInServer Server { get; } = StandInServer.Start();

    public StandInServer Fresh()
    {
        Server.ClearRules();
        Server.Requests.Clear();
        Server.ResetConcurrency();
        return Server;
    }

    public void Dispose() => Server.Dispose();
}
