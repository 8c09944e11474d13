/*
 * Pins what CommandLineOptions.Parse accepts and refuses by calling it directly in the test
 * process, with no window or child process.
 */
namespace Jigsaw.Desktop.Tests;

public sealed class CommandLineOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes the "--name value" and "--name=value" forms; --backend-check stands alone because
        // it is a switch.
        var options = CommandLineOptions.Parse([
            "--data-dir", "/tmp/data", "--frames=120", "--screenshot", "shot.png", "--script=run.script",
            "--content-server", "http://127.0.0.1:5000/", "--game-server=https://example.test/api", "--backend-check",
            "--demo", "popup",
        ]);

        // Comparing the whole object also requires options not listed here to keep their defaults.
        Assert.Equal(new CommandLineOptions
        {
            DataDir = "/tmp/data",
            Frames = 120,
            Screenshot = "shot.png",
            Script = "run.script",
            ContentServer = "http://127.0.0.1:5000/",
            GameServer = "https://example.test/api",
            BackendCheck = true,
            Demo = "popup",
        }, options);
    }

    [Fact]
    public void No_arguments_run_the_game_until_closed()
    {
        var options = CommandLineOptions.Parse([]);

        // Null stands for no frame limit, as 0 is refused as a value.
        Assert.Null(options.Frames);
        Assert.False(options.BackendCheck);
    }

    [Theory]
    [InlineData("--frames 0", "above 0")]
    [InlineData("--frames -3", "above 0")]
    [InlineData("--frames ten", "above 0")]
    [InlineData("--frames", "needs a value")]
    [InlineData("--frames= ", "--frames needs a value")]
    [InlineData("--screenshot --frames 3", "--screenshot needs a value")]
    [InlineData("--content-server ftp://host/", "http or https")]
    [InlineData("--game-server not-a-url", "http or https")]
    [InlineData("--backend-check=yes", "takes no value")]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'")]
    [InlineData("--demo nowhere", "unknown demo 'nowhere'")]
    public void Bad_command_lines_are_refused_with_a_reason(string line, string reason)
    {
        // Dropping empty pieces turns "--frames= " into the single argument "--frames=", which
        // tests an empty value after the equals sign, while "--frames" alone tests a missing one.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var error = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(args));

        Assert.Contains(reason, error.Message);
    }
}
