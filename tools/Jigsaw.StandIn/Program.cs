using Jigsaw.StandIn;

var line = CommandLine.Parse(args, out string? error);
if (line is null)
{
    Console.Error.WriteLine(error);
    return 2;
}

await using var server = StandInServer.Start(line.Content, line.Port, line.Root, commandLine: true);
Console.WriteLine($"Stand-in content server at {server.BaseUrl} serving {server.ContentFolder}");
Console.WriteLine($"Play against it: ./run.sh --content-server {server.GameContentServer}   (Ctrl+C stops)");
server.WaitForShutdown();
return 0;
