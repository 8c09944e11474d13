using System.Globalization;
using System.Text;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Online;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The issue report: a password-protected archive of the saved games, the catalogue cache, the
/// completion progress, a listing of the data folder and the balances, handed to the mail plugin.</summary>
public sealed partial class SettingsViewController
{
    public const string ArchiveName = "Content.zip";
    public const string ListingName = "AllContent.txt";
    public const string BalancesName = "UserData.txt";

    /// <summary>Sends the report: with <paramref name="isPremium"/> (the contact button) to the premium address
    /// with the premium line. Returns whether the mail plugin took it. An archive that could not be packed is
    /// said to the player and nothing is sent; the archive is deleted once the plugin has it.</summary>
    public bool SendReportIssueEmail(bool isPremium)
    {
        string attachment = GetContentZipPath();
        if (attachment.Length == 0)
        {
            PushOk(UITexts.Text("PURCHASE_FAILED_POPUP_TITLE_KEY"), UITexts.Text("Settings.ReportNotPacked"));
            return false;
        }
        string nickname = Constants.USER_NICKNAME;
        string sender = nickname.Length == 0 ? ServerConst.HARDWARE_ID : SubjectSafe(nickname) + " " + ServerConst.HARDWARE_ID;
        string body = string.Format(CultureInfo.InvariantCulture, "App Version:  {0}({1}) \n {2}",
            AppVersionSaver.AppSettings.Version, "Android", isPremium ? UITexts.Text("Premium_Email_Message_Key") : "");
        bool sent;
        try
        {
            sent = EmailSender.ReportIssue(isPremium ? Constants.PREMIUM_ISSUE_EMAIL : Constants.ISSUE_EMAIL, "Report Issue from " + sender, body, attachment);
        }
        finally
        {
            FileUtils.DeleteFile(attachment);
        }
        if (!sent)
        {
            var popUp = new PopUpOKViewViewController(UITexts.Text("PURCHASE_FAILED_POPUP_TITLE_KEY"),
                UITexts.Text("MESSAGE_WINDOW_NOT_SETUP_EMAIL_ACCOUNT"), null, UITexts.Text("btnDone_Label"), true);
            NavigationController.PushViewControllerPopUp(popUp);
        }
        return sent;
    }

    /// <summary>A nickname as one line of a mail subject: control characters (line breaks above all, which would
    /// start a header of their own) become spaces.</summary>
    public static string SubjectSafe(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
            sb.Append(char.IsControl(c) ? ' ' : c);
        return sb.ToString().Trim();
    }

    /// <summary>Packs the report archive in the cache folder (replacing an earlier one) and returns its path, or
    /// "" with a log line when anything fails. The listing and the balances file are removed either way.</summary>
    public static string GetContentZipPath()
    {
        var paths = GameRuntime.Context.Paths;
        string cache = paths.CachePath;
        string listing = Path.Combine(cache, ListingName);
        string archive = Path.Combine(cache, ArchiveName);
        string balances = Path.Combine(cache, BalancesName);
        try
        {
            AtomicFile.WriteAllText(listing, Listing(paths.DataPath));
            AtomicFile.WriteAllText(balances, string.Format(CultureInfo.InvariantCulture, "user_balance = {0} \n piggy_balance = {1} \n",
                StoreHelper.GetCurrencyCoinsCount(), CurrencyRewardManager.CurrentPiggyBankBalance));
            var files = new List<string>();
            if (Directory.Exists(URLManager.SavedGamesPath))
                files.AddRange(FileUtils.GetAllFilesInDirectory(URLManager.SavedGamesPath));
            files.Add(ContentLoader.GetStoragePath());
            files.Add(URLManager.ProgressStoragePath);
            files.Add(listing);
            files.Add(balances);
            files.Add(URLManager.SavedGamesInfoPath);
            FileUtils.ZipFile(archive, Constants.REPORT_ISSUE_PASSWD, files);
            return archive;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            GameRuntime.Log.Error("The issue report could not be packed", e);
            return "";
        }
        finally
        {
            FileUtils.DeleteFile(listing);
            FileUtils.DeleteFile(balances);
        }
    }

    /// <summary>Every file under the data folder, one a line, relative to it: the report must not carry the
    /// player's user name or home folder.</summary>
    private static string Listing(string dataFolder)
    {
        var sb = new StringBuilder();
        foreach (string file in FileUtils.GetAllFilesInDirectory(dataFolder))
            sb.Append(Path.GetRelativePath(dataFolder, file).Replace('\\', '/')).Append('\n');
        return sb.ToString();
    }

    private static void PushOk(string title, string message) =>
        NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController(title, message, null));
}
