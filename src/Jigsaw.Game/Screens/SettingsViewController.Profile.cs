/*
 * Handles the profile tab's save and issue report and the support tab's two online actions. A
 * report first goes through SaveProfile, then stores both fields and calls SendReportIssueEmail. A
 * content sync ends in OnUploadComplited, which is subscribed while the settings are shown. A
 * catalogue update subscribes OnFetchComplited for one fetch only. Both online paths put up a
 * loading view that their completion handler takes down.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The profile tab's save and report, and the support tab's sync and catalogue update.</summary>
public sealed partial class SettingsViewController
{
    /// <summary>The report button: both fields must be filled (a missing one shows its marker); then they are
    /// stored and the report goes out.</summary>
    private void OnReportIssueBtnClick()
    {
        var v = settingsView;
        string nickname = v.userNameInputField.Value;
        string email = v.emailInputField.Value;
        v.userNameRequiredField.SetActive(nickname.Length == 0);
        v.emailNameRequiredField.SetActive(email.Length == 0);
        // Runs before the empty check, so a single filled field is kept even when the report stops
        // here.
        SaveProfile();
        if (nickname.Length == 0 || email.Length == 0)
            return;
        // The report's subject takes the nickname from this setting, so it must be set before
        // sending.
        Constants.USER_NICKNAME = LimitNickname(nickname);
        SettingsManager.SetString(SettingsManager.Email, email);
        SendReportIssueEmail(false);
    }

    /// <summary>
    /// A 40-character nickname keeps its first 32 characters; one of 32 or fewer comes back
    /// unchanged.
    /// </summary>
    public static string LimitNickname(string nickname) =>
        nickname.Length > NicknameMaxLength ? nickname[..NicknameMaxLength] : nickname;

    /// <summary>Stores the two fields (an empty one, or one still showing its hint, leaves its setting alone) and
    /// writes the profile file over the stored one, keeping its other fields. Nothing is written when the fields
    /// equal the stored values of a profile saved before.</summary>
    public void SaveProfile()
    {
        var v = settingsView;
        string nickname = LimitNickname(v.userNameInputField.Value);
        string email = v.emailInputField.Value;
        // The cut nickname is compared, since that is the form stored. Until IsProfileUpdated is
        // set, equal values still go on to the write.
        if (nickname == Constants.USER_NICKNAME && email == SettingsManager.GetString(SettingsManager.Email, "")
            && SettingsManager.GetBoolean(SettingsManager.IsProfileUpdated, false))
            return;
        // A profile that is missing or unreadable gives a new PlayerInfo, so the save still goes
        // ahead.
        var player = (PlayerInfo.IsPlayerSaveExist ? StoredProfile() : null) ?? new PlayerInfo();
        if (nickname.Length > 0 && nickname != v.userNameInputField.DefaultText)
            Constants.USER_NICKNAME = nickname;
        if (email.Length > 0 && email != v.emailInputField.DefaultText)
            SettingsManager.SetString(SettingsManager.Email, email);
        SettingsManager.SetBoolean(SettingsManager.IsProfileUpdated, true);
        player.SavePlayerInfo();
    }

    private void UpdateSyncButtonState() => SettingsView.EnabledBtn(settingsView.btnUploadContent, Synchronization.SynchronizationAvailable);

    private void OnSyncContentBtnClick()
    {
        // Off while the sync runs, so a second tap can't start another; OnUploadComplited decides
        // whether it comes back.
        SettingsView.EnabledBtn(settingsView.btnUploadContent, false);
        UIManager.ShowLoadingView();
        Synchronization.SyncUserContent();
    }

    private void OnUploadComplited(bool isContentDownload, bool isBonusReceived)
    {
        SettingsView.EnabledBtn(settingsView.btnUploadContent, !Synchronization.IsSuccesfullSynch);
        UIManager.HideLoadingView();
        if (Synchronization.IsSuccesfullSynch)
        {
            // Without downloaded content the catalogue is unchanged here, so a message is enough
            // and the scene stays.
            if (!isContentDownload)
            {
                PushOk(UITexts.Text("CongratulationsView.CongratsLabel"), UITexts.Text("MESSAGE_SUCCESSFULLY_DOWNLOAD_PERSONAL_CONTENT"));
                return;
            }
            try
            {
                // Loaded before the menu scene is requested: if this throws one of the caught
                // types, the scene change is skipped and control falls through to the failure
                // pop-up.
                ContentLoader.Load();
                Synchronization.IsNeedShowPopUp = true;
                SceneManager.LoadSceneAsync(SceneManager.MENU_SCENE);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                GameRuntime.Log.Error("The synced catalogue could not be reloaded", e);
            }
        }
        // Reached when the sync failed or when its catalogue could not be reloaded.
        PushOk(UITexts.Text("TITLE_FAILED_UPDATE_PERSONAL_CONTENT"), UITexts.Text("MSG_FAILED_UPDATE_PERSONAL_CONTENT"));
    }

    private void OnUpdateContentBtnClicked()
    {
        if (!InternetStatus.IsInternetAvailableByServerPing())
        {
            ShowNoInternet();
            return;
        }
        // Subscribed before Fetch, so a completion raised during that call is not missed.
        ContentLoader.OnFetchCompleted += OnFetchComplited;
        ContentLoader.Instance.Fetch(false);
        UIManager.ShowLoadingWhileMonoDownloading(40f, null);
    }

    private void OnFetchComplited(bool isComplited)
    {
        // Removed on success and failure alike; otherwise the next update would run this handler
        // twice and show two pop-ups.
        ContentLoader.OnFetchCompleted -= OnFetchComplited;
        UIManager.HideLoadingView();
        if (!isComplited)
            ShowNoInternet();
        else
            PushOk(UITexts.Text("CongratulationsView.CongratsLabel"), UITexts.Text("MESSAGE_SUCCESSFULLY_SYNC_PACKAGES"));
    }

    private static void ShowNoInternet()
    {
        PushOk(UITexts.Text("NO_INTERNET_CONNECTION_TITLE"), UITexts.Text("NO_INTERNET_CONNECTION_MSG"));
        UIManager.HideLoadingViewWithDelay(0.6f);
    }
}
