using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/FinishGame/FinishGameView": a row of round buttons along the foot of the finished board
/// (the picture, wallpaper, mail, and the way home), the board itself left to be seen.</summary>
internal static class FinishGameViewTemplate
{
    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "FinishGameView", Kit.PopUpDepth);
        var view = root.AddComponent<FinishGameView>();
        var bar = Kit.Child(root.Transform, "Bar", 0f, -290f);
        Kit.Sprite(bar.Transform, "Back", UISkin.Button, 400, 96, UISkin.Ink with { A = 0.8f }, 0);
        view.btnShowPicture = Kit.RoundIconButton(bar.Transform, "btnShowPicture", Icons.Eye, UISkin.Green, 68, 2, -135f, 0f);
        view.btnWallpaper = Kit.RoundIconButton(bar.Transform, "btnWallpaper", Icons.Wallpaper, UISkin.Blue, 68, 2, -45f, 0f);
        view.btnMail = Kit.RoundIconButton(bar.Transform, "btnMail", Icons.Mail, UISkin.Blue, 68, 2, 45f, 0f);
        view.btnExit = Kit.RoundIconButton(bar.Transform, "btnExit", Icons.House, UISkin.Coral, 68, 2, 135f, 0f);
        return root;
    }
}
