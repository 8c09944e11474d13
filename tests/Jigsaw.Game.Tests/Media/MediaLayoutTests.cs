using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.Media;

/// <summary>The share notice keeps its place at the screen's top edge when the window changes shape.</summary>
public sealed class MediaLayoutTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 800)]
    [InlineData(1920, 800)]
    public void A_notice_sits_at_the_top_after_a_resize(int width, int height)
    {
        _game.Start();
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        // The menu opens its main play screen from the root first; a pop-up pushed before would go with it.
        _game.Host.StepUntil(() => NavigationController.viewControllersStack.Count > 0, HeadlessGame.StartupFrames, "The menu's first screen");
        GameNotice.Show("", "Picture saved");
        _game.Host.Resize(width, height);
        _game.Host.Step(3);

        var root = ViewControllerBase.m_uiRoot!;
        var card = GameNotice.Current!.Transform.Find("Card")!.GameObject.GetComponent<UIWidget>()!;
        Assert.Equal(root.Height / 2f - 16f, card.Transform.LocalPosition.Y + card.Size.Y / 2f, 1);
        Assert.Equal(0f, card.Transform.LocalPosition.X, 1);
    }
}
