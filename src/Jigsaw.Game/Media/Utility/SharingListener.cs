using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services.Native;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Media.Utility;

/// <summary>The native-message listener: "LoadMenuScene" with a true text takes the game back to the menu,
/// except while the loading scene runs.</summary>
public sealed class SharingListener : Component, INativeMessageReceiver
{
    public const string ObjectName = "SharingListener";

    public void OnNativeMessage(string method, string text)
    {
        if (method == "LoadMenuScene")
            LoadMenuScene(text);
    }

    public void LoadMenuScene(string text)
    {
        if (!bool.TryParse((text ?? "").Trim(), out bool load))
        {
            Context.Log.Error($"LoadMenuScene: '{text}' is not true or false.");
            return;
        }
        if (load && SceneManager.ActiveSceneName != SceneManager.LOADING_SCENE)
            SceneManager.LoadSceneAsync(SceneManager.MENU_SCENE);
    }
}
