using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// Asks a player without a nickname for one after a finished puzzle: at most 5 times in the life of the
/// installation, once per request. Saving needs a non-empty name (kept within the nickname limit); cancel, the
/// close button, the overlay and the back key close it.
/// </summary>
public sealed class PopUpNickNameViewController : ViewControllerBase
{
    public const int MaxShows = 5;

    private static bool _showPopUp;

    public readonly PopUpNickNameView popUpNickNameView;
    private string oldUserName = "";

    static PopUpNickNameViewController()
    {
        GameRuntime.RegisterReset(() => _showPopUp = false);
    }

    public PopUpNickNameViewController()
        : base(typeof(PopUpNickNameViewController))
    {
        popUpNickNameView = CreateView<PopUpNickNameView>(PREFABS_FEATURES.POP_UP_NICKNAME);
        popUpNickNameView.inputField.CharacterLimit = SettingsViewController.NicknameMaxLength;
        SettingsManager.SetInt(SettingsManager.NicknameViewCountShows, SettingsManager.GetInt(SettingsManager.NicknameViewCountShows) + 1);
        _showPopUp = false;
    }

    /// <summary>Read: a request is pending, the nickname is empty and the prompt was made fewer than 5 times.
    /// Set: a finished puzzle requests it.</summary>
    public static bool NeedShowPopUp
    {
        get => Constants.USER_NICKNAME.Length == 0 && _showPopUp && SettingsManager.GetInt(SettingsManager.NicknameViewCountShows) < MaxShows;
        set => _showPopUp = value;
    }

    public static void ShowPopUp()
    {
        if (NeedShowPopUp)
            NavigationController.PushViewControllerPopUp(new PopUpNickNameViewController());
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = popUpNickNameView;
        v.WindowAndroid.SetActive(true);
        v.WindowIos.SetActive(false);
        v.btnSave.OnClick.Set(OnSaveBtnClicked);
        v.btnDone.OnClick.Set(OnSaveBtnClicked);
        v.btnCancel.OnClick.Set(OnCloseBtnClicked);
        v.btnClose.OnClick.Set(OnCloseBtnClicked);
        v.btnOverlay.OnClick.Set(OnCloseBtnClicked);
        v.OnUpdate += UpdateImagePenVisibility;
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = popUpNickNameView;
        foreach (var button in new[] { v.btnSave, v.btnDone, v.btnCancel, v.btnClose, v.btnOverlay })
            button.OnClick.Clear();
        v.OnUpdate -= UpdateImagePenVisibility;
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        CloseView();
    }

    public void OnCloseBtnClicked() => CloseView();

    public void OnSaveBtnClicked()
    {
        string text = popUpNickNameView.inputField.Value;
        if (text.Length == 0)
            return;
        Constants.USER_NICKNAME = SettingsViewController.LimitNickname(text);
        CloseView();
    }

    private void UpdateImagePenVisibility()
    {
        string text = popUpNickNameView.inputField.Value;
        if (text != oldUserName)
            oldUserName = text;
    }

    private static void CloseView() => NavigationController.PopViewController();
}
