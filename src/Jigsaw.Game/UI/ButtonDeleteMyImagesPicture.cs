using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>The delete button of a picture page, shown only for the player's own photos.</summary>
public sealed class ButtonDeleteMyImagesPicture : Component
{
    public UIButton? btnAndroid;
    public UIButton? btnIos;
    public GameObject? activeBtnGO;

    public void Init(bool isOwnPhoto, Action onClick)
    {
        if (!isOwnPhoto || btnAndroid == null)
            return;
        GameObject.SetActive(true);
        activeBtnGO = btnAndroid.GameObject;
        activeBtnGO.SetActive(true);
        btnAndroid.OnClick.Add(onClick);
    }

    public void Dispose() => activeBtnGO?.GetComponent<UIButton>()?.OnClick.Clear();
}
