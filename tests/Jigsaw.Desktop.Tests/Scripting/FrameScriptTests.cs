/*
 * Pins the text format that FrameScript.Parse reads: one "frame N ACTION arguments" entry a line,
 * turned into events ordered by frame. One test feeds a script that uses eleven different actions
 * and reads the results back by index; the other feeds one bad line at a time and checks both the
 * reported place and the reason. Parse is called directly, so no window or player is involved.
 */
using System.Numerics;
using Jigsaw.Desktop.Scripting;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.Tests.Scripting;

public sealed class FrameScriptTests
{
    [Fact]
    public void Every_action_parses_and_events_come_in_frame_order()
    {
        var script = FrameScript.Parse("""
            # a drag, then keys
            frame 14 up 700.5 360
            frame 10 down 640 360

            frame 12 move 700 360
            frame 12 wheel -2
            frame 20 key Escape
            frame 21 keydown LeftShift
            frame 22 keyup LeftShift
            frame 23 text Hello, world
            frame 30 screenshot out/frame 30.png
            frame 31 quit
            frame 32 resize 1024 768
            """, "test");

        // Frame 14 is written first yet lands at index 3, behind both events of frame 12. Those
        // two share a frame and keep their written order, move before wheel, so the sort has to be
        // stable.
        Assert.Equal(
            new (int, ScriptAction)[]
            {
                (10, ScriptAction.Down), (12, ScriptAction.Move), (12, ScriptAction.Wheel), (14, ScriptAction.Up),
                (20, ScriptAction.Key), (21, ScriptAction.KeyDown), (22, ScriptAction.KeyUp), (23, ScriptAction.Text),
                (30, ScriptAction.Screenshot), (31, ScriptAction.Quit), (32, ScriptAction.Resize),
            },
            script.Events.Select(e => (e.Frame, e.Action)));
        // Indexes below count sorted events, not script lines; the comment and the blank line
        // yield no event.
        Assert.Equal(new Vector2(700.5f, 360f), script.Events[3].Position);
        Assert.Equal(-2f, script.Events[2].Amount);
        Assert.Equal(Key.LeftShift, script.Events[5].Key);
        Assert.Equal("Hello, world", script.Events[7].Text);
        Assert.Equal("out/frame 30.png", script.Events[8].Text);
        // A resize carries its width and height in Position, the field pointer events use for x
        // and y.
        Assert.Equal(new Vector2(1024f, 768f), script.Events[10].Position);
    }

    /// <summary>
    /// Action names are case-sensitive. Enum parsing in .NET accepts numbers and comma lists, so
    /// "27" and "A,B" guard against key names being handed to it unchecked.
    /// </summary>
    [Theory]
    [InlineData("frame 0 quit", "from 1")]
    [InlineData("frame x quit", "from 1")]
    [InlineData("at 3 quit", "expected 'frame N ACTION")]
    [InlineData("frame 3", "expected 'frame N ACTION")]
    [InlineData("frame 3 click 1 2", "unknown action 'click'")]
    [InlineData("frame 3 Down 1 2", "unknown action 'Down'")]
    [InlineData("frame 3 down 1", "takes 2 arguments")]
    [InlineData("frame 3 down 1 y", "'y' is not a number")]
    [InlineData("frame 3 key Esc", "unknown key 'Esc'")]
    [InlineData("frame 3 key 27", "unknown key '27'")]
    [InlineData("frame 3 key A,B", "unknown key 'A,B'")]
    [InlineData("frame 3 quit now", "takes 0 arguments")]
    [InlineData("frame 3 resize 1024", "takes 2 arguments")]
    [InlineData("frame 3 resize 0 768", "two whole numbers from 1")]
    [InlineData("frame 3 resize 1024.5 768", "two whole numbers from 1")]
    public void A_bad_line_is_refused_with_its_line_number(string line, string reason)
    {
        // The leading comment line puts the bad line second, which shows that skipped lines still
        // count in the reported number.
        var error = Assert.Throws<CommandLineException>(() => FrameScript.Parse("# first\n" + line, "run.script"));

        Assert.StartsWith("run.script:2: ", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
