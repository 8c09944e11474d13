using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Templates;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Media;

/// <summary>
/// A short notice at the top of the screen (a due notification, where a shared picture was saved): a paper
/// strip over everything, gone after <see cref="ShowSeconds"/>. A newer notice replaces the one on screen.
/// Without a scene UI the notice is only logged. The texts shown this run are kept in <see cref="Shown"/>.
/// </summary>
public sealed class GameNotice : Component
{
    public const float ShowSeconds = 4f;
    public const int Depth = 200;

    private static readonly List<string> shown = new();
    private static GameNotice? current;

    static GameNotice()
    {
        GameRuntime.RegisterReset(() =>
        {
            shown.Clear();
            current = null;
        });
    }

    public UILabel label = null!;

    public static IReadOnlyList<string> Shown => shown;

    public static GameNotice? Current => current is { } c && c ? c : null;

    public static void Show(string title, string message)
    {
        string text = string.IsNullOrEmpty(title) ? message : title + ": " + message;
        shown.Add(text);
        var root = ViewControllerBase.m_uiRoot;
        if (root is not { } r || !r)
        {
            GameRuntime.Log.Info("Notice (no screen to show it on): " + text);
            return;
        }
        Current?.GameObject.Destroy();
        current = GameNoticeTemplate.Build(r.Transform, text);
    }

    protected override void Start() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        GameObject.Destroy();
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }
}
