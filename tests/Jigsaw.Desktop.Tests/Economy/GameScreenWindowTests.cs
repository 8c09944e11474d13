using System.Globalization;
using System.Numerics;
using System.Text;
using Jigsaw.Desktop.Tests.Play;

namespace Jigsaw.Desktop.Tests.Economy;

/// <summary>
/// A 5 × 3 game in a real window, played with the game screen alone: one piece dragged home, the side menu's
/// actions, the pause, the restart question answered no, twenty magnets bought and used until the puzzle is
/// complete, the congratulations screen closed without the doubling, and back to the menu. The screenshots stay
/// in artifacts/ to be looked at; the checks read the log and the saved balances.
/// </summary>
public sealed class GameScreenWindowTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-economy-").FullName;
    private readonly StringBuilder _script = new();
    private int _frame = 170;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    private static string Shot(string name) => Path.Combine(DesktopProcess.ArtifactsFolder, "economy-" + name + ".png");

    private void At(int wait, string action)
    {
        _script.Append(CultureInfo.InvariantCulture, $"frame {_frame} {action}\n");
        _frame += wait;
    }

    private void Click(float x, float y, int wait = 12)
    {
        At(1, string.Create(CultureInfo.InvariantCulture, $"down {(int)x} {(int)y}"));
        At(wait, string.Create(CultureInfo.InvariantCulture, $"up {(int)x} {(int)y}"));
    }

    [WindowFact]
    public void A_game_is_played_with_the_menu_and_magnets_to_its_congratulations_and_paid_once()
    {
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        (Vector2 From, Vector2 To) first;
        using (var play = new PlayThroughScript(_temp))
        {
            // The menu's tray actions come first in the window, so the headless game does them too before it
            // says where the first tray piece is.
            Jigsaw.Game.Puzzle.PiecesFilter.ToggleBorderFilterState!(true);
            Jigsaw.Game.Puzzle.PiecesFilter.ToggleBorderFilterState!(false);
            play.Puzzle.FindPieces();
            first = play.FirstDrag();
        }
        // Coins granted long ago, no magnets left: the magnet button sells them.
        File.WriteAllText(Path.Combine(_temp, "prefs.json"),
            "{\"is_coins_rewarded\": 1, \"inventory_balance_puzzle.currency.coin\": 3000, \"inventory_balance_puzzle.powerups.magnet\": 0, \"current_balance_piggy_bank\": 100}");

        At(2, "screenshot " + Shot("toolbar"));

        Click(80, 60, 30); // open the menu
        At(2, "screenshot " + Shot("menu"));
        Click(1066, 168); // picture hint
        Click(1066, 230, 20); // edges only
        At(2, "screenshot " + Shot("menu-edges"));
        Click(1066, 230); // all pieces again
        Click(1066, 292, 20); // gather loose pieces
        Click(1066, 416, 20); // start again?
        At(2, "screenshot " + Shot("restart-question"));
        Click(508, 458, 20); // no
        Click(400, 300, 30); // the overlay closes the menu
        Click(80, 126, 20); // pause
        At(2, "screenshot " + Shot("paused"));
        Click(400, 300, 20);

        At(1, string.Create(CultureInfo.InvariantCulture, $"down {(int)first.From.X} {(int)first.From.Y}"));
        At(2, string.Create(CultureInfo.InvariantCulture, $"move {(int)first.From.X} {(int)first.From.Y - 30}"));
        At(2, string.Create(CultureInfo.InvariantCulture, $"move {(int)first.To.X} {(int)first.To.Y}"));
        At(45, string.Create(CultureInfo.InvariantCulture, $"up {(int)first.To.X} {(int)first.To.Y}"));
        Click(80, 280, 20); // no magnets: the magnet pop-up
        Click(810, 410, 10); // the slider to its end: 20 magnets
        At(2, "screenshot " + Shot("magnet-shop"));
        Click(640, 490, 20); // buy
        At(2, "screenshot " + Shot("magnets-bought"));
        for (int i = 0; i < 14; i++)
            Click(80, 280, 30);
        At(60, "screenshot " + Shot("congratulations"));
        Click(640, 564, 90); // claim: back to the menu
        At(2, "screenshot " + Shot("back-to-menu"));
        At(1, "quit");
        string scriptPath = Path.Combine(_temp, "economy.script");
        File.WriteAllText(scriptPath, _script.ToString());
        File.WriteAllText(Path.Combine(DesktopProcess.ArtifactsFolder, "economy.script"), _script.ToString());

        var run = DesktopProcess.Run(["--play", $"{PlayThroughScript.Alias}:0:{PlayThroughScript.Board.Small.Mode}:continue", "--script", scriptPath, "--data-dir", _temp]);

        string output = run.StandardOutput + run.StandardError;
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{output}");
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(output, "TrackGameComplete"));
        Assert.Contains("BALANCE 20 item : puzzle.powerups.magnet", output);
        string prefs = File.ReadAllText(Path.Combine(_temp, "prefs.json"));
        // 400 coins for the magnets; the first completion of a picture opened straight into the game pays the
        // minimum (the run read no catalogue), and 50 go to the piggy bank.
        Assert.Matches("\"inventory_balance_puzzle.powerups.magnet\":\\s*6", prefs);
        Assert.Matches("\"current_balance_piggy_bank\":\\s*150", prefs);
        Assert.Matches("\"inventory_balance_puzzle.currency.coin\":\\s*2602", prefs);
        foreach (var name in new[] { "toolbar", "menu", "paused", "magnet-shop", "congratulations", "back-to-menu" })
            Assert.True(File.Exists(Shot(name)), name + " was not taken");
    }

    [WindowFact]
    public void After_a_resize_the_toolbar_and_the_menu_follow_the_window_edges()
    {
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        At(1, "resize 1024 640");
        At(30, "screenshot " + Shot("resized-toolbar"));
        Click(70, 52, 30);
        At(2, "screenshot " + Shot("resized-menu"));
        At(1, "quit");
        string scriptPath = Path.Combine(_temp, "resize.script");
        File.WriteAllText(scriptPath, _script.ToString());

        var run = DesktopProcess.Run(["--play", $"{PlayThroughScript.Alias}:0:0", "--script", scriptPath, "--data-dir", _temp]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{run.StandardOutput}{run.StandardError}");
        var toolbar = ScreenImage.Load(Shot("resized-toolbar"));
        var menu = ScreenImage.Load(Shot("resized-menu"));
        Assert.Equal((1024, 640), (menu.Width, menu.Height));
        // The menu button (blue) keeps to the left edge; the open menu (paper) reaches the right edge.
        Assert.True(Near(toolbar.At(50, 52), Jigsaw.Game.Templates.UISkin.Blue.ToColor32(), 40), $"no menu button at the left edge: {toolbar.At(50, 52)}");
        Assert.True(Near(menu.At(1010, 620), Jigsaw.Game.Templates.UISkin.Paper.ToColor32(), 12), $"no menu at the right edge: {menu.At(1010, 620)}");
    }

    private static bool Near(Jigsaw.Engine.Graphics.Color32 a, Jigsaw.Engine.Graphics.Color32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
