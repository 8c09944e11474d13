using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.Puzzle.Board;
using Jigsaw.Game.UI;

using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>
/// A 5 × 3 game in the headless host with its game screen: the toolbar, the side menu on top of the stack, and
/// helpers that press buttons where they are drawn, let time pass and finish the puzzle.
/// </summary>
internal sealed class GameScreen : IDisposable
{
    /// <param name="type">The played set's type in the catalogue, which a run opened straight into the game has
    /// not read: the set is put there once the run's catalogue exists. With <paramref name="prepare"/> the game
    /// is then opened again, so the game screen starts on the prepared catalogue.</param>
    public GameScreen(PictureSetType type = PictureSetType.REGULAR, Action<PictureSet>? prepare = null)
    {
        Board = new BoardScene();
        Board.Play();
        const string alias = BoardScene.Alias;
        var root = CatalogueRoot.Instance ??= new CatalogueRoot();
        var set = new PictureSet(alias, type) { Alias = alias };
        set.Pictures = Enumerable.Range(0, 4).Select(i => (Picture?)new Picture(alias, i)).ToArray();
        root.PictureSets[alias] = set;
        if (prepare != null)
        {
            prepare(set);
            Board.Continue();
        }
        Host.Step(2);
    }

    public BoardScene Board { get; }

    public Engine.Hosting.HeadlessHost Host => Board.Host;

    public LogCapture Log => Board.Game.Log;

    public AssemblePageUIManager Manager => AssemblePageUIManager.instance ?? throw new InvalidOperationException("No game screen.");

    public GameToolbar Toolbar => Manager.toolbar!;

    public GameMenuViewController Menu => NavigationController.viewControllersStack.OfType<GameMenuViewController>().Single();

    public ViewControllerBase? Top => NavigationController.TopViewController();

    /// <summary>Presses and releases over the middle of a widget; a full-screen one near the screen's corner.</summary>
    public void Click(Component target)
    {
        var widget = target.GetComponent<UIWidget>()!;
        var world = widget.WorldRect;
        var camera = ServiceLocator.sharedInstance!.MainCamera!;
        var screen = camera.WorldToScreenPoint(new Vector3(world.X + world.Width / 2f, world.Y + world.Height / 2f, 0f));
        if (widget.Width >= 2000)
            screen = new Vector2(60f, 660f);
        Host.PointerDown(screen);
        Host.Step();
        Host.PointerUp(screen);
        Host.Step();
    }

    public void Seconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds * 60f));

    public void OpenMenu()
    {
        Click(Toolbar.btnOpenMenu);
        Seconds(0.5f);
    }

    /// <summary>Every piece on its home cell, then the finish test: the game is complete.</summary>
    public void Complete()
    {
        Board.JoinAtHome(Enumerable.Range(0, Board.Puzzle.piecesCount).ToArray());
        Assert.True(Board.Puzzle.IsGameFinished || Board.Puzzle.finished());
        Host.Step();
    }

    public void Dispose() => Board.Dispose();
}
