using System.Text;
using Jigsaw.Engine.Graphics;
using Scene = Jigsaw.Desktop.ScrollCheck.ScrollCheckScene;

namespace Jigsaw.Desktop.Tests.ScrollCheck;

/// <summary>
/// A scroll list in the real window, dragged by the script's pointer events: before the drag item 0 is in the
/// middle, after a drag of three cells to the left (held still, then let go) item 3 is, and the clip hides what
/// lies outside the list's window. The screenshots stay in artifacts/.
/// </summary>
public sealed class ScrollCheckWindowTests : IDisposable
{
    private const int Y = 360;
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-scroll-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void A_list_dragged_by_script_events_ends_centred_three_items_on()
    {
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        string before = Path.Combine(DesktopProcess.ArtifactsFolder, "scroll-before.png");
        string after = Path.Combine(DesktopProcess.ArtifactsFolder, "scroll-after.png");
        File.Delete(before);
        File.Delete(after);
        var script = new StringBuilder();
        script.AppendLine($"frame 20 screenshot {before}");
        script.AppendLine("frame 30 down 640 360");
        for (int i = 1; i <= 20; i++)
            script.AppendLine($"frame {30 + i} move {640 - 30 * i} 360");
        script.AppendLine("frame 71 up 40 360");
        script.AppendLine($"frame 160 screenshot {after}");
        script.AppendLine("frame 161 quit");
        string scriptFile = Path.Combine(_temp, "scroll.script");
        File.WriteAllText(scriptFile, script.ToString());

        var run = DesktopProcess.Run(["--scroll-check", "--script", scriptFile, "--data-dir", _temp]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        var first = ScreenImage.Load(before);
        first.AssertColor(Scene.ItemColor(0), 640, Y, "item 0 in the middle before the drag");
        first.AssertColor(Scene.ItemColor(1), 640 + Scene.Cell, Y, "item 1 to its right");
        first.AssertColor(Scene.Well, 640 - Scene.Cell, Y, "the empty window left of the list's start");
        first.AssertColor(Scene.Background, 1200, Y, "outside the window, where item 3 is clipped away");

        var last = ScreenImage.Load(after);
        last.AssertColor(Scene.ItemColor(3), 640, Y, "item 3 in the middle after the drag");
        last.AssertColor(Scene.ItemColor(2), 640 - Scene.Cell, Y, "item 2 to its left");
        last.AssertColor(Scene.ItemColor(1), 640 - 2 * Scene.Cell, Y, "item 1 near the left of the window");
        last.AssertColor(Scene.Background, 1200, Y, "outside the window, where item 6 is clipped away");
        last.AssertColor(Scene.Background, 640 - 3 * Scene.Cell, Y, "outside the window on the left, where item 0 is clipped away");
        // The item is drawn whole: its left and right edges sit where the cell puts them.
        int edge = 640 - Scene.ItemWidth / 2;
        last.AssertColor(Scene.Well, edge - 4, Y, "the gap before item 3");
        last.AssertColor(Scene.ItemColor(3), edge + 4, Y, "item 3's left edge");
    }
}
