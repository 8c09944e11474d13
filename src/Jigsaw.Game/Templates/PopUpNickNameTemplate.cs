using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/PopUps/PopUpNickNameView": a card crowned with a face badge asking for the player's name,
/// its field, and cancel and save; the second window variant stays empty and hidden.</summary>
internal static class PopUpNickNameTemplate
{
    public const int CardWidth = 560;
    public const int CardHeight = 380;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<PopUpNickNameView>(parent, "PopUpNickNameView", CardWidth, CardHeight);
        view.btnOverlay = overlay;
        view.WindowAndroid = t.GameObject;
        view.WindowIos = Kit.Child(root.Transform, "WindowIos");
        view.WindowIos.SetActive(false);
        Kit.Badge(t, Icons.User, UISkin.Amber, 96, CardHeight / 2f);
        view.btnClose = Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!;
        SettingsViewTemplate.Localized(t, "labelTitle", "NickName.Title", 30, UISkin.Ink, 460, 44, 0f, 100f);
        SettingsViewTemplate.Localized(t, "labelMsg", "NickName.Msg", 20, UISkin.MutedInk, 460, 50, 0f, 52f).MaxLineCount = 2;
        var field = Kit.Sprite(t, "inputField", UISkin.Button, 440, 60, Color.White, 5, 0f, -24f);
        field.AddCollider();
        view.inputField = field.GameObject.AddComponent<UIInput>();
        var label = Kit.Label(field.Transform, "Label", "", 24, UISkin.Ink, 400, 44, 6);
        label.Alignment = TextAlignment.Left;
        view.inputField.Label = label;
        view.inputField.DefaultText = UITexts.Text("Settings.NicknameHint");
        view.btnCancel = Kit.Button(t, "btnCancel", UITexts.Text("NickName.Cancel"), UISkin.Coral, 200, 60, 5, -110f, -120f).GetComponent<UIButton>()!;
        view.btnSave = Kit.Button(t, "btnSave", UITexts.Text("NickName.Save"), UISkin.Green, 200, 60, 5, 110f, -120f).GetComponent<UIButton>()!;
        view.btnDone = view.btnSave; // the phone's keyboard has its own done key; here the save button serves both
        return root;
    }
}
