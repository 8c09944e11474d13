using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The loading view kept up while the covers of a screen arrive, with a time-out.</summary>
internal static class CoversWait
{
    public static void Show(float timeOut, Action onTimeOut, IReadOnlyList<IHaveTexture> covers) =>
        UIManager.ShowLoadingWhileMonoDownloading(timeOut, onTimeOut);
}
