using Jigsaw.StandIn;
using Jigsaw.StandIn.Game;

var line = CommandLine.Parse(args, out string? error);
if (line is null)
{
    Console.Error.WriteLine(error);
    return 2;
}

await using var server = StandInServer.Start(line.Content, line.Port, line.Root, commandLine: true);
Console.WriteLine($"Stand-in content server at {server.BaseUrl} serving {server.ContentFolder}");
Console.WriteLine($"Play against it: ./run.sh --content-server {server.GameContentServer}   (Ctrl+C stops)");
await using var game = GameStandInServer.Start(line.GamePort, commandLine: true);
await using var profile = ProfileStandInServer.Start(line.ProfilePort, commandLine: true);
Console.WriteLine($"Stand-in game server at {game.BaseUrl} (both editions), profile server at {profile.BaseUrl}");
Console.WriteLine($"Play online against them: --game-server {game.BaseUrl} --profile-server {profile.BaseUrl}");
// Waits on the content server alone; returning then disposes profile, game and content, in that
// order.
server.WaitForShutdown();
return 0;
