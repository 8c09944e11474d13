/*
 * Checks where the parts of the game screen land in screen pixels, how two pop-ups close or leave,
 * and when the progress bar moves. ScreenRect turns a widget's world rectangle into pixels through
 * the main camera, so the layout is judged as the player sees it. Positions are only read after
 * the host has run frames, since a resize or a slide takes effect over the following ones.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.Screens;

public sealed class GameScreenLayoutTests : IDisposable
{
    private readonly GameScreen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Converts two opposite corners and sorts them, because the vertical axis may run the other
    /// way on the screen; the result has no negative width or height.
    /// </summary>
    private static RectF ScreenRect(UIWidget widget)
    {
        var camera = ServiceLocator.sharedInstance!.MainCamera!;
        var w = widget.WorldRect;
        var a = camera.WorldToScreenPoint(new Vector3(w.X, w.Y, 0f));
        var b = camera.WorldToScreenPoint(new Vector3(w.XMax, w.YMax, 0f));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 800)]
    [InlineData(1600, 600)]
    public void After_a_resize_the_toolbar_keeps_to_the_left_edge_and_the_menu_opens_from_the_right(int width, int height)
    {
        _s.Host.Resize(width, height);
        _s.Host.Step(3);
        // The interface scales with the height alone, 720 being scale 1. At 1000 × 800 the scale
        // is about 1.11, so the button's left edge must lie between about 44 and 62.
        float scale = height / 720f;
        var open = ScreenRect(_s.Toolbar.btnOpenMenu.GetComponent<UIWidget>()!);
        Assert.InRange(open.X, 40f * scale, 56f * scale);

        _s.OpenMenu();
        var menu = ScreenRect(_s.Menu.View.menuWidget);
        // The open menu begins about 410 scaled units from the right edge: at 1280 × 720 that is
        // between 868 and 872.
        Assert.InRange(menu.X, width - 412f * scale, width - 408f * scale);
        Assert.True(menu.YMax >= height - 1f && menu.Y <= 1f, $"the menu {menu} does not cover the screen's height");
        var button = ScreenRect(_s.Menu.View.btnMenu.GetComponent<UIWidget>()!);
        Assert.True(button.X > menu.X && button.XMax < width, $"the menu's last button {button} is off the screen");
    }

    [Fact]
    public void The_old_finish_screen_shows_the_picture_and_leaves_for_the_menu()
    {
        var finish = new FinishGameViewController();
        NavigationController.PushViewControllerPopUp(finish);
        _s.Click(finish.View.btnShowPicture);
        // The picture shown is the puzzle's own hint, and the same button hides it again.
        Assert.True(_s.Board.Puzzle.hint!.IsVisible);
        _s.Click(finish.View.btnShowPicture);
        Assert.False(_s.Board.Puzzle.hint.IsVisible);
        Assert.False(finish.View.btnWallpaper.IsEnabled || finish.View.btnMail.IsEnabled);
        _s.Click(finish.View.btnExit);
        _s.Board.Game.StepUntilScene(SceneManager.MENU_SCENE, 1000);
    }

    [Fact]
    public void The_hint_pop_up_closes_by_its_cross_its_overlay_and_the_back_key()
    {
        // Each way of closing gets a new pop-up, since the round before has taken its own off the
        // stack.
        foreach (var close in new Action<HintViewController>[] { h => _s.Click(h.View.btnClose), h => _s.Click(h.View.btnOverlay), _ => _s.Host.PressKey(Engine.Hosting.Key.Escape) })
        {
            var hint = new HintViewController();
            NavigationController.PushViewControllerPopUp(hint);
            _s.Host.Step();
            close(hint);
            _s.Host.Step();
            Assert.IsType<GameMenuViewController>(_s.Top);
        }
    }

    [Fact]
    public void The_toolbar_progress_follows_each_saved_progress()
    {
        var bar = _s.Toolbar.GameObject.GetComponentsInChildren<UIProgressBar>(includeInactive: true).Single();
        Assert.Equal(0f, bar.Value);
        _s.Board.JoinAtHome(0, 1);
        // The bar follows the save: joining the pieces comes first, and the saved progress then
        // moves it.
        Jigsaw.Game.Puzzle.Saves.SaveGameManager.UpdateAndSave();
        Assert.True(bar.Value > 0f, "the bar did not move");
    }
}
