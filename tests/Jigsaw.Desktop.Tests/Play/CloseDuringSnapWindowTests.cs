/*
 * Checks that a move survives closing the window before the piece has come to rest. A headless
 * play-through writes the starting save and the script, the real window replays it and is closed
 * mid-snap, and the save file is then read back to see where the piece went.
 */
using System.Xml.Serialization;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Desktop.Tests.Play;

/// <summary>The player closes the window while a dropped piece still snaps: the move is in the save file.</summary>
public sealed class CloseDuringSnapWindowTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-close-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void Closing_the_window_during_a_snap_keeps_the_move()
    {
        string script;
        int id;
        // The constructor also writes the save that the window continues, and the headless host is
        // disposed before the window starts.
        using (var play = new PlayThroughScript(_temp))
            script = play.BuildCloseDuringSnap(out id);
        string scriptPath = Path.Combine(_temp, "close.script");
        File.WriteAllText(scriptPath, script);

        var run = DesktopProcess.Run(["--play", $"{PlayThroughScript.Alias}:0:{PlayThroughScript.Board.Small.Mode}:continue", "--script", scriptPath, "--data-dir", _temp]);

        string output = run.StandardOutput + run.StandardError;
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{output}");
        Assert.Contains("Saved at quit", output);
        string save = Path.Combine(_temp, "Saves", $"{PlayThroughScript.Alias}_0_{PlayThroughScript.Board.Small.Mode}.save_v2");
        PuzzleState state;
        using (var stream = File.OpenRead(save))
            state = (PuzzleState)new XmlSerializer(typeof(PuzzleState)).Deserialize(stream)!;
        // Pieces are stored by id, and the starting save had this one in the tray, so finding it
        // on the board proves the move was written.
        var entry = state.pieces[id];
        Assert.Equal(PuzzlePieceState.ContainerBoard, entry.container);
        // Ids run row by row: with 5 columns, id 7 is column 2, row 1.
        Assert.Equal((id % PlayThroughScript.Board.Small.Columns, id / PlayThroughScript.Board.Small.Columns), ((int)entry.position.x, (int)entry.position.y));
    }
}
