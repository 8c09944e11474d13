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

    [Theory]
    [InlineData("VarizOdaror:0")]
    [InlineData(":0:1")]
    [InlineData("A:-1:1")]
    [InlineData("A:0:9")]
    [InlineData("A:0:x")]
    [InlineData("A:0:1:sideways")]
    [InlineData("A:0:1:rotation:rotation")]
    public void Refuses_what_names_no_game(string text) => Assert.Throws<FormatException>(() => DirectPlay.Parse(text));
}
