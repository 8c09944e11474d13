/*
 * Drives a ScriptPlayer without a window, frame by frame, as a game loop would. BeforeFrame
 * rewrites the frame's input from the script's events, and AfterDraw hands back what is due once a
 * frame is drawn: screenshots to take and whether to quit. The player carries pointer, held keys
 * and pending screenshots from one call to the next, so each test asks for its frames in ascending
 * order.
 */
using System.Numerics;
using Jigsaw.Desktop.Scripting;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.Tests.Scripting;

public sealed class ScriptPlayerTests
{
    private static FrameInput Frame(ScriptPlayer player, int frame)
    {
        var input = new FrameInput();
        // What the real devices reported; the script's input replaces it.
        input.Pointers.Add(new PointerState(FrameInput.MouseId, new Vector2(5, 5), true));
        // Q is in no script here, so a real key that slipped through would show up in the KeysHeld
        // assertions.
        input.KeysHeld.Add(Key.Q);
        player.BeforeFrame(frame, input);
        return input;
    }

    [Fact]
    public void The_scripted_mouse_replaces_the_real_one_and_keeps_its_state_between_events()
    {
        var player = new ScriptPlayer(FrameScript.Parse("frame 2 down 10 20\nframe 3 move 30 40\nframe 5 up 50 60", "t"));

        var pointers = Enumerable.Range(1, 6).Select(f => Assert.Single(Frame(player, f).Pointers)).ToList();

        // Frame 1 comes before any event, so the pointer is up at x = -1. Frames 4 and 6 have no
        // event and repeat the state of the frame before: (30, down) and (50, up).
        Assert.Equal(
            new[] { (-1f, false), (10f, true), (30f, true), (30f, true), (50f, false), (50f, false) },
            pointers.Select(p => (p.Position.X, p.Down)));
        Assert.All(pointers, p => Assert.Equal(FrameInput.MouseId, p.Id));
    }

    [Fact]
    public void Close_asks_the_game_to_quit_in_its_frame_as_the_window_does_while_quit_only_ends_after_the_draw()
    {
        var player = new ScriptPlayer(FrameScript.Parse("frame 2 close\nframe 3 quit", "t"));

        Assert.Equal(new[] { false, true }, new[] { 1, 2 }.Select(f => Frame(player, f).QuitRequested));
        // Frame 2's close shows only in QuitRequested; the Quit flag after the draw belongs to the
        // quit action.
        Assert.False(player.AfterDraw(2).Quit);
        Assert.True(player.AfterDraw(3).Quit);
    }

    [Fact]
    public void Taps_press_for_one_frame_held_keys_stay_down_until_released_and_text_is_typed()
    {
        var player = new ScriptPlayer(FrameScript.Parse("frame 1 key Enter\nframe 1 keydown A\nframe 2 text hi\nframe 3 keyup A\nframe 3 wheel 1.5", "t"));

        var first = Frame(player, 1);
        var second = Frame(player, 2);
        var third = Frame(player, 3);

        // Enter is tapped, so it is pressed but not held; A goes down and is in both lists. In
        // frame 2 A is still held but no longer pressed.
        Assert.Equal(new[] { Key.Enter, Key.A }, first.KeysPressed);
        Assert.Equal(new[] { Key.A }, first.KeysHeld);
        Assert.Empty(second.KeysPressed);
        Assert.Equal(new[] { Key.A }, second.KeysHeld);
        Assert.Equal("hi", new string(second.TextTyped.ToArray()));
        Assert.Empty(third.KeysHeld);
        Assert.Equal(1.5f, third.WheelDelta);
    }

    [Fact]
    public void A_screenshot_of_a_frame_that_was_not_drawn_is_taken_at_the_next_drawn_frame_once()
    {
        var player = new ScriptPlayer(FrameScript.Parse("frame 3 screenshot a.png\nframe 4 screenshot b.png\nframe 6 quit", "t"));

        Assert.Empty(player.AfterDraw(2).Screenshots);
        // Frames 3 and 4 were never drawn, so both pictures fall due at frame 5, in script order.
        // Handing them out clears them, which leaves frame 6 with none.
        Assert.Equal(new[] { "a.png", "b.png" }, player.AfterDraw(5).Screenshots);
        var last = player.AfterDraw(6);
        Assert.Empty(last.Screenshots);
        Assert.True(last.Quit);
    }
}
