/*
 * Covers starting a game straight from a text such as A:2:3:continue:rotation, made of alias,
 * picture index, mode and optional flags. Parse turns it into a DirectPlay value or throws a
 * FormatException. Open then heads for the game scene, and with quitOnFailure set a missing
 * picture ends the run with an exit code and one logged error.
 */
using Jigsaw.Game.Scenes;

namespace Jigsaw.Game.Tests.Scenes;

public sealed class DirectPlayTests
{
    [Theory]
    [InlineData("VarizOdaror:0:8", "VarizOdaror", 0, 8, false, false)]
    [InlineData("Divuzi_Vaz:5:0:rotation", "Divuzi_Vaz", 5, 0, true, false)]
    [InlineData("A:2:3:continue:rotation", "A", 2, 3, true, true)]
    public void Reads_the_picture_the_mode_and_the_flags(string text, string alias, int index, int mode, bool rotation, bool continued) =>
        Assert.Equal(new DirectPlay(alias, index, mode, rotation, continued), DirectPlay.Parse(text));

    /// <summary>
    /// The highest mode accepted above is 8, so 9 is refused, as are a negative index, an empty
    /// alias, an unknown flag and a repeated one.
    /// </summary>
    [Theory]
    [InlineData("VarizOdaror:0")]
    [InlineData(":0:1")]
    [InlineData("A:-1:1")]
    [InlineData("A:0:9")]
    [InlineData("A:0:x")]
    [InlineData("A:0:1:sideways")]
    [InlineData("A:0:1:rotation:rotation")]
    public void Refuses_what_names_no_game(string text) => Assert.Throws<FormatException>(() => DirectPlay.Parse(text));

    /// <summary>
    /// One case names a set that does not exist, the other an index beyond the pictures of an
    /// existing set.
    /// </summary>
    [Theory]
    [InlineData("NoSuchSet", 0)]
    [InlineData(Puzzle.Board.BoardScene.Alias, 99)]
    public void A_command_line_play_of_a_picture_that_is_not_there_ends_the_run_with_code_1_and_one_error_line(string alias, int index)
    {
        using var board = new Puzzle.Board.BoardScene();
        var log = board.Game.Log;
        new DirectPlay(alias, index, 0, false).Open(quitOnFailure: true);
        board.Game.StepUntilScene(Jigsaw.Game.Foundation.SceneManager.GAME_SCENE);
        board.StepUntil(() => board.Host.Context.QuitRequested, "The quit");

        Assert.Equal(DirectPlay.FailureExitCode, board.Host.Context.ExitCode);
        var errors = log.Entries.Where(e => e.Level == Jigsaw.Engine.Services.LogLevel.Error).Select(e => e.Message).ToArray();
        // File names count pictures from one, so index 99 is reported as number 100.
        Assert.Equal($"--play {alias}:{index}:0: The picture {alias}_{index + 1}.jpg of the set \"{alias}\" is not on this device.", Assert.Single(errors));
    }
}
