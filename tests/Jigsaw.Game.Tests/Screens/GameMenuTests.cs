/*
 * Drives the side menu of a running game by pressing its buttons and reads the effect from the
 * board, the save, the toolbar tip and the play clock. GameMenuViewController is the resting top
 * of the navigation stack even while the menu is closed, so finding it on top means that no pop-up
 * is open and not that the menu is. Opening and closing are slides that take time: OpenMenu waits
 * for the slide to end, and tests that look at the slide itself click and count the time
 * themselves. Leaving or restarting replaces the Puzzle instance, so those tests keep the old one
 * to see how often it was disposed.
 */
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Tests.Screens;

public sealed class GameMenuTests : IDisposable
{
    private readonly GameScreen _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_menu_opens_pauses_the_clock_ignores_taps_while_sliding_and_the_back_key_closes_it()
    {
        Assert.IsType<GameMenuViewController>(_s.Top);
        var menu = _s.Menu;
        var view = menu.View;
        _s.Seconds(2f);
        // OpenMenu is not used here because it waits until the slide is over, and the next lines
        // must act in the middle of it.
        _s.Click(_s.Toolbar.btnOpenMenu);
        Assert.True(menu.IsSliding);
        menu.CloseMenu();
        Assert.True(view.btnOverlay.GameObject.ActiveSelf); // a tap while sliding changes nothing
        // Half a second is 30 frames, enough for the slide to finish.
        _s.Seconds(0.5f);
        Assert.True(menu.IsOpen && !menu.IsSliding);
        Assert.True(view.InfoPaused.ActiveSelf);
        // Taken once the menu is fully open; three more seconds must not change it.
        int paused = Statistics.GetGameDuration();
        _s.Seconds(3f);
        Assert.Equal(paused, Statistics.GetGameDuration());

        _s.Host.PressKey(Key.Escape);
        _s.Seconds(0.5f);
        Assert.False(menu.IsOpen);
        Assert.False(view.btnOverlay.GameObject.ActiveSelf || view.InfoPaused.ActiveSelf);
        _s.Seconds(2f);
        // The duration is a whole number of seconds, so two seconds of play are only required to
        // add one.
        Assert.True(Statistics.GetGameDuration() >= paused + 1);

        // Closed, the back key changes nothing and never leaves the game.
        _s.Host.PressKey(Key.Escape);
        _s.Seconds(0.5f);
        Assert.Equal(SceneManager.GAME_SCENE, _s.Host.Context.Scenes.ActiveSceneName);
        Assert.False(menu.IsOpen);
        Assert.IsType<GameMenuViewController>(_s.Top);
    }

    [Fact]
    public void The_background_chooser_closes_back_to_the_buttons()
    {
        _s.OpenMenu();
        var view = _s.Menu.View;
        _s.Click(view.btnBackground);
        // The chooser and the table of buttons take turns in the menu: whenever one is active the
        // other is not.
        Assert.True(view.containerBackground.ActiveSelf && !view.tableButton.ActiveSelf);
        _s.Click(view.btnOverlay);
        _s.Seconds(0.5f);
        Assert.True(view.tableButton.ActiveSelf && !view.containerBackground.ActiveSelf);
    }

    [Fact]
    public void The_background_slot_lists_the_offered_backgrounds_and_a_choice_goes_on_the_board_with_the_tip()
    {
        var catalogue = Jigsaw.Game.Content.Content.Instance!;
        // Only New is active, yet NewLinen is offered too, while Slate is left out; being inactive
        // alone does not decide the matter.
        foreach (string name in new[] { "New", "NewLinen", "Slate" })
        {
            var entry = new Jigsaw.Game.Content.Background { Name = name, FileName = name + ".jpg", Url = "backgrounds/images", CoverUrl = "backgrounds/covers", IsActive = name == "New" };
            Directory.CreateDirectory(Path.GetDirectoryName(entry.LocalBackgroundPath)!);
            // One byte is enough to make the file exist. It is no picture, so the checks keep to
            // names, borders and the tip.
            File.WriteAllBytes(entry.LocalBackgroundPath, new byte[] { 1 });
            catalogue.GameBackgrounds[name] = entry;
        }
        // Runs after the entries are in the catalogue and before the chooser opens, so that both
        // work from the same three backgrounds.
        Jigsaw.Game.Media.BackgroundManager.Init();
        _s.OpenMenu();
        var view = _s.Menu.View;
        _s.Click(view.btnBackground);
        var chooser = view.containerBackground.GetComponentInChildren<Jigsaw.Game.Media.BackgroundView>()!;
        Assert.Equal(new[] { "New", "NewLinen" }, chooser.listBackgrounds.Select(c => c.background!.Name));
        // The border marks the current background, which is New before any choice.
        Assert.True(chooser.listBackgrounds[0].border.GameObject.ActiveSelf);

        _s.Click(chooser.listBackgrounds[1]);
        Assert.Equal("NewLinen", Jigsaw.Game.Media.BackgroundManager.CurrentBackground?.Name);
        // The choice must move the border and not add a second one.
        Assert.True(chooser.listBackgrounds[1].border.GameObject.ActiveSelf && !chooser.listBackgrounds[0].border.GameObject.ActiveSelf);
        Assert.Equal(UITexts.Text(Jigsaw.Game.Media.BackgroundElement.TipKey), _s.Toolbar.Tip.labelMessage.Text);
    }

    /// <summary>The menu shares once it has slid away (so the capture shows the board), the pause screen once it
    /// has closed; both capture the board's picture.</summary>
    [Fact]
    public void The_menu_and_the_pause_screen_share_the_board_once_they_are_out_of_the_way()
    {
        var finished = new List<bool>();
        Jigsaw.Game.Media.NativeShare.OnWaterMarkFinished += finished.Add;
        _s.OpenMenu();
        _s.Click(_s.Menu.View.btnShareImage);
        // The message is logged when a capture starts. Its absence right after the click shows
        // that the capture waits for the menu, which would otherwise be in the picture.
        Assert.DoesNotContain("Grabbing texture!", _s.Log.Messages);
        _s.Seconds(0.6f);
        Assert.Equal(new[] { true }, finished);
        Assert.False(_s.Menu.IsOpen);

        _s.Click(_s.Toolbar.btnTimer);
        var paused = Assert.IsType<GamePausedViewController>(_s.Top);
        _s.Click(paused.View.btnShareImage);
        // The pause screen is already gone when the click returns, so 0.2 seconds, or 12 frames,
        // are enough for its capture.
        Assert.IsType<GameMenuViewController>(_s.Top);
        _s.Seconds(0.2f);
        // The list keeps the first result, so the second entry belongs to the pause screen.
        Assert.Equal(new[] { true, true }, finished);
        Assert.True(File.Exists(Jigsaw.Game.Media.NativeShare.CapturePath));
    }

    [Fact]
    public void Hint_edges_and_find_pieces_act_on_the_board_and_say_so()
    {
        _s.OpenMenu();
        var view = _s.Menu.View;
        var puzzle = PuzzleController.Instance!;

        // The hint shows in three places that must agree: the checkmark's alpha, the saved state
        // and the hint on the board.
        Assert.Equal(0f, view.btnPictures.Checkmark!.Alpha);
        _s.Click(view.btnPictures);
        Assert.True(SaveGameManager.State!.hintVisible);
        Assert.Equal(1f, view.btnPictures.Checkmark.Alpha);
        Assert.True(puzzle.hint!.IsVisible);

        // The starting value is read and not assumed; each press must flip it, and two presses
        // must bring it back.
        bool filterBefore = SaveGameManager.State.filterEnabled;
        _s.Click(view.btnCornerPieces);
        Assert.Equal(!filterBefore, SaveGameManager.State.filterEnabled);
        // The tip's key reads the opposite way to the flag: with filterEnabled true the tip is
        // Edges_Off_Tip, and the icon iconCornerFilterDisabled is shown.
        Assert.Equal(UITexts.Text(SaveGameManager.State.filterEnabled ? "Edges_Off_Tip" : "Edges_On_Tip"), _s.Toolbar.Tip.labelMessage.Text);
        Assert.Equal(SaveGameManager.State.filterEnabled, view.iconCornerFilterDisabled.ActiveSelf);
        _s.Click(view.btnCornerPieces);
        Assert.Equal(filterBefore, SaveGameManager.State.filterEnabled);

        var loose = _s.Board.PlaceOnBoard(3, new System.Numerics.Vector2(0, 0));
        _s.Click(view.btnFindPieces);
        // The loose piece goes back to the tray's container, which is what the tip then tells the
        // player.
        Assert.Equal(PuzzlePiece.ContainerScroller, loose.CurrentContainer);
        Assert.Equal(UITexts.Text("To_Tray_Tip"), _s.Toolbar.Tip.labelMessage.Text);
    }

    [Fact]
    public void With_every_border_piece_on_the_board_the_edges_button_is_disabled()
    {
        var size = _s.Board.Puzzle.Size;
        // A piece is on the border when its column or row is the first or the last. On 5 × 3 that
        // is 12 of the 15 pieces; a cell such as (2, 1) is inside and stays off the board.
        var border = Enumerable.Range(0, _s.Board.Puzzle.piecesCount).Where(id =>
        {
            var c = PuzzleGrid.indexToCoordinates(id);
            return c.X == 0 || c.Y == 0 || c.X == size.Xcount - 1 || c.Y == size.Ycount - 1;
        });
        foreach (int id in border)
            _s.Board.PlaceOnBoard(id, PuzzleGrid.indexToCoordinates(id));
        _s.OpenMenu();
        Assert.False(_s.Menu.View.btnCornerPieces.IsEnabled);
        bool filter = SaveGameManager.State!.filterEnabled;
        // A press on the disabled button must have no effect on the filter, not merely look
        // disabled.
        _s.Click(_s.Menu.View.btnCornerPieces);
        Assert.Equal(filter, SaveGameManager.State.filterEnabled);
    }

    [Fact]
    public void Restart_asks_first_and_a_no_keeps_the_game()
    {
        _s.Board.PlaceOnBoard(4, PuzzleGrid.indexToCoordinates(4));
        // Saves the placed piece, so the restart later has a stored game that it must not bring
        // back.
        SaveGameManager.UpdateAndSave();
        _s.OpenMenu();
        _s.Click(_s.Menu.View.btnRestart);
        var ask = Assert.IsType<PopUpYesNoViewController>(_s.Top);
        _s.Click(ask.popUpView.btnNo);
        Assert.IsType<GameMenuViewController>(_s.Top);
        Assert.True(_s.Board.Piece(4).onField);

        // Kept so that the wait below can tell the new puzzle from the old one, which may still be
        // the instance for some frames after the yes.
        var before = PuzzleController.Instance!;
        _s.Click(_s.Menu.View.btnRestart);
        _s.Click(((PopUpYesNoViewController)_s.Top!).popUpView.btnYes);
        _s.Board.StepUntil(() => PuzzleController.Instance is { IsGamePlaying: true } p && p != before, "The restarted game");
        // The restart must dispose the old puzzle exactly once, and the new one starts with no
        // piece on the field, piece 4 included.
        Assert.Equal(1, before.DisposeCount);
        Assert.All(PuzzleController.Instance!.Pieces, p => Assert.False(p!.onField));
    }

    [Fact]
    public void A_double_press_of_menu_loads_the_menu_once()
    {
        var puzzle = PuzzleController.Instance!;
        _s.OpenMenu();
        // Held in a variable because the handler is called again after the scene has changed, when
        // the stack can no longer be relied on to hold this menu.
        var menu = _s.Menu;
        _s.Click(menu.View.btnMenu);
        menu.OnMenuClick();
        Assert.Equal(UITexts.Text("Quit_Tip"), _s.Toolbar.Tip.labelMessage.Text);
        // The scene does not change at once: the tip comes first, so there is a stretch in which a
        // second press can arrive.
        Assert.Equal(SceneManager.GAME_SCENE, _s.Host.Context.Scenes.ActiveSceneName);
        _s.Board.Game.StepUntilScene(SceneManager.MENU_SCENE, 1000);
        // A late call from the screen that has been left must not load the menu again. The 300
        // frames would let such a load run, and the dispose count would give it away.
        menu.OnMenuClick();
        _s.Host.Step(300);
        Assert.Equal(1, puzzle.DisposeCount);
    }

    [Fact]
    public void The_pause_pop_up_stops_the_clock_until_a_tap_and_shows_the_board_size()
    {
        _s.Seconds(1.5f);
        _s.Click(_s.Toolbar.btnTimer);
        var pause = Assert.IsType<GamePausedViewController>(_s.Top);
        // 5 × 3 gives 15, and the game was started without rotation, so only the "off" label is
        // active.
        Assert.Equal("15", pause.View.labelCountPieces.Text);
        Assert.True(pause.View.labelRottationOff.ActiveSelf && !pause.View.labelRotationOn.ActiveSelf);
        int paused = Statistics.GetGameDuration();
        _s.Seconds(3f);
        Assert.Equal(paused, Statistics.GetGameDuration());
        _s.Click(pause.View.btnOverlay);
        Assert.IsType<GameMenuViewController>(_s.Top);
        _s.Seconds(2f);
        Assert.True(Statistics.GetGameDuration() > paused);
    }

    [Fact]
    public void The_timer_label_follows_the_seconds_of_play()
    {
        // The clock starts when the cut ends, so the set-up of the pieces may already have counted a second.
        var label = _s.Toolbar.btnTimer.GetComponentInChildren<Engine.UI.UILabel>()!;
        Assert.Matches(@"^00:00:0[01]$", label.Text);
        _s.Seconds(61f);
        _s.Host.Step(); // the label reads the clock in the frame after its tick
        Assert.Equal(Statistics.GetGameDurationFormatted(), label.Text);
        // After 61 seconds the label is just past one minute. The last digit is left open because
        // up to a second may have passed before the wait.
        Assert.Matches(@"^00:01:0\d$", label.Text);
    }
}
