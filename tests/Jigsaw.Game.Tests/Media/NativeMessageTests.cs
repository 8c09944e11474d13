/*
 * Checks how a text message posted to a named object reaches the LoadMenuScene method of
 * SharingListener, and when that method reloads the menu. Each test first steps the game to the
 * scene it needs, because the outcome depends on the active scene. Posted messages are handled as
 * the host steps, so assertions follow at least one step.
 */
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media.Utility;

namespace Jigsaw.Game.Tests.Media;

public sealed class NativeMessageTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("False", false)]
    [InlineData("", false)]
    [InlineData("yes", false)]
    public void LoadMenuScene_reloads_the_menu_only_for_a_true_text(string text, bool reloads)
    {
        _game.Start();
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        _game.Host.Step(5);
        // The scene object is kept because a reload leaves the scene name unchanged; only a
        // different object shows that it happened.
        var menu = _game.Host.Context.Scenes.ActiveScene;

        _game.Host.Context.Native.Messages.Post(SharingListener.ObjectName, "LoadMenuScene", text);
        _game.Host.Step(10);

        Assert.Equal(SceneManager.MENU_SCENE, _game.Host.Context.Scenes.ActiveSceneName);
        Assert.Equal(reloads, _game.Host.Context.Scenes.ActiveScene != menu);
        // "False" parses and is ignored silently, while "" and "yes" do not parse and are logged.
        Assert.Equal(!bool.TryParse(text.Trim(), out _), _game.Log.Messages.Any(m => m.Contains("is not true or false")));
    }

    [Fact]
    public void LoadMenuScene_during_the_loading_scene_does_nothing_and_a_message_for_no_object_is_dropped()
    {
        _game.Start();
        _game.Host.Step();
        Assert.Equal(SceneManager.LOADING_SCENE, _game.Host.Context.Scenes.ActiveSceneName);
        var listener = _game.Host.Context.Scenes.FindObject(SharingListener.ObjectName)!.GetComponent<SharingListener>()!;

        // Called directly, so the message for 'Nobody' is the only one posted by this test.
        listener.LoadMenuScene("true");
        _game.Host.Context.Native.Messages.Post("Nobody", "LoadMenuScene", "true");
        _game.Host.Step();

        Assert.Equal(SceneManager.LOADING_SCENE, _game.Host.Context.Scenes.ActiveSceneName);
        Assert.Contains(_game.Log.Messages, m => m.Contains("for 'Nobody': no such receiver"));
    }
}
