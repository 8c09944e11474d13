/*
 * Checks the factor from screen pixels to widget units and the static instance that supplies it.
 * xUnit builds a new test object for each test, so each starts from its own MenuUI. The first test
 * feeds one behaviour a zero width and then two real ones, and its steps depend on that order; the
 * second changes scene and looks the instance up again.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

public sealed class ScaleFactorTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_factor_is_screen_pixels_over_the_widget_width_and_a_zero_width_gives_a_finite_stand_in()
    {
        var behaviour = ScaleFactorBehaviour.instance!;
        Assert.Same(ViewControllerBase.m_uiRoot, behaviour.scaler);
        var widget = ViewControllerBase.m_uiRoot!.GameObject.CreateChild("Reference").AddComponent<UIWidget>();
        widget.SetSize(0, 10);
        behaviour.widjet = widget;

        float standIn = behaviour.GetScaleFactor();
        Assert.True(float.IsFinite(standIn) && standIn > 0f, $"factor {standIn}");
        Assert.Equal(1280f / behaviour.scaler!.Width, standIn, 0.001f);
        Assert.Equal(0f, behaviour.scaleFactor); // not kept: the widget may get its width later

        // 1280 / 640 gives 2. The next width, 320, would give 4 if the factor were worked out
        // again.
        widget.SetSize(640, 10);
        Assert.Equal(2f, behaviour.GetScaleFactor(), 0.001f);
        widget.SetSize(320, 10);
        Assert.Equal(2f, behaviour.GetScaleFactor(), 0.001f); // computed once, then kept
    }

    [Fact]
    public void A_destroyed_instance_gives_way_to_the_behaviour_of_the_next_scene()
    {
        var menu = ScaleFactorBehaviour.instance!;

        var load = SceneManager.LoadSceneAsync(SceneManager.GAME_SCENE);
        _ui.Host.StepUntil(() => load.IsDone);
        _ui.Host.Step(2);

        var game = ScaleFactorBehaviour.instance;
        Assert.NotNull(game);
        Assert.NotSame(menu, game);
        Assert.Same(_ui.Host.Context.Scenes.ActiveScene, game!.GameObject.Scene);
    }
}
