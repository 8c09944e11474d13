/*
 * Checks how CommandLineOptions.Parse turns the colon-separated --play value into a DirectPlay
 * record, and that a malformed value throws CommandLineException.
 */
using Jigsaw.Game.Scenes;

namespace Jigsaw.Desktop.Tests.Board;

public sealed class PlayOptionTests
{
    [Fact]
    public void Play_names_the_picture_the_mode_and_the_flags()
    {
        var options = CommandLineOptions.Parse(["--play", "VarizOdaror:2:8:rotation:continue", "--frames", "5"]);
        Assert.Equal(new DirectPlay("VarizOdaror", 2, 8, Rotation: true, Continue: true), options.Play);
        Assert.Null(CommandLineOptions.Parse(["--frames", "5"]).Play);
    }

    /// <summary>
    /// The first value stops after one number and the second carries 12 as its second number; both
    /// must fail.
    /// </summary>
    [Theory]
    [InlineData("VarizOdaror:2")]
    [InlineData("VarizOdaror:2:12")]
    public void A_play_that_names_no_game_is_refused_with_the_reason(string value)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(["--play", value]));
        Assert.StartsWith("--play: ", e.Message);
    }
}
