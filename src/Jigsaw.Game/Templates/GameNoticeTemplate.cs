using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Media;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>The notice strip: a paper card across the top middle of the screen with one line of text.</summary>
internal static class GameNoticeTemplate
{
    public const int Width = 900;
    public const int Height = 84;

    public static GameNotice Build(Transform parent, string text)
    {
        var root = Kit.Root(parent, "GameNotice", GameNotice.Depth);
        var card = Kit.Child(root.Transform, "Card");
        var top = card.AddComponent<UIWidget>();
        // Along the top edge of the screen whatever its shape.
        top.SetAnchors(parent, 0.5f, 1f, 0.5f, 1f, -Width / 2f, -Height - 16f, Width / 2f, -16f);
        Kit.Sprite(card.Transform, "Shadow", UISkin.Shadow, Width + 40, Height + 40, Engine.Graphics.Color.Black with { A = 0.45f }, 1, 0f, -6f);
        Kit.Sprite(card.Transform, "Paper", UISkin.Panel, Width, Height, UISkin.Paper, 2);
        var notice = root.AddComponent<GameNotice>();
        notice.label = Kit.Label(card.Transform, "labelNotice", text, 24, UISkin.Ink, Width - 48, Height - 16, 3);
        return notice;
    }
}
