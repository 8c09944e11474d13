/*
 * Drives SettingsViewController's issue report inside a menu run by MenuUI and checks the files,
 * pop-ups and log lines it leaves. Tests either call the packing and sending methods directly or
 * go through Open and click the report button. The archive is built under the cache path, while
 * mails are files in an outbox folder under the data path, so each helper looks in its own place.
 * xUnit creates the class anew for each test, which gives each one its own MenuUI.
 */
using ICSharpCode.SharpZipLib.Zip;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media.Plugins;
using Jigsaw.Game.Online;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>The issue report of the settings' profile tab: the archive, the mail and what the player is told.</summary>
public sealed class IssueReportTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    private string Cache => _ui.Host.Context.Paths.CachePath;

    private string Data => _ui.Host.Context.Paths.DataPath;

    /// <summary>
    /// Directory.GetFiles throws on a missing folder, so an outbox that does not exist counts as no
    /// mails.
    /// </summary>
    private string[] Mails() =>
        Directory.Exists(Path.Combine(Data, DesktopMail.OutboxFolder)) ? Directory.GetFiles(Path.Combine(Data, DesktopMail.OutboxFolder), "*.eml") : Array.Empty<string>();

    /// <summary>
    /// Runs one frame after the push, before a test touches the view's widgets.
    /// </summary>
    private SettingsViewController Open()
    {
        var settings = new SettingsViewController();
        NavigationController.PushViewControllerPopUp(settings);
        _ui.Host.Step();
        return settings;
    }

    [Fact]
    public void The_archive_holds_the_saves_first_and_the_index_last_under_the_setting_password()
    {
        // A password made up by the test: opening the archive with it below proves that packing
        // reads the setting.
        SettingsManager.SetString(SettingsManager.ReportIssuePassword, "Another-Secret-123");
        Directory.CreateDirectory(URLManager.SavedGamesPath);
        File.WriteAllText(Path.Combine(URLManager.SavedGamesPath, "VarizOdaror_0_0.xml"), "<save/>");
        File.WriteAllText(URLManager.SavedGamesInfoPath, "<index/>");

        string archive = SettingsViewController.GetContentZipPath();
        Assert.Equal(Path.Combine(Cache, SettingsViewController.ArchiveName), archive);
        // The listing and the balances are found inside the archive further down, but no loose
        // copy may stay in the cache.
        Assert.False(File.Exists(Path.Combine(Cache, SettingsViewController.ListingName)));
        Assert.False(File.Exists(Path.Combine(Cache, SettingsViewController.BalancesName)));

        using var zip = new ZipFile(archive) { Password = "Another-Secret-123" };
        var names = zip.Cast<ZipEntry>().Select(e => e.Name).ToList();
        Assert.Equal("Saves/VarizOdaror_0_0.xml", names[0]);
        Assert.Equal("InfoSaves.xml", names[^1]);
        Assert.Contains(SettingsViewController.ListingName, names);
        Assert.All(zip.Cast<ZipEntry>(), e => Assert.True(e.IsCrypted));
        string listing = Read(zip, SettingsViewController.ListingName);
        // Paths in the listing are relative, so the player's data folder does not leak into the
        // report.
        Assert.DoesNotContain(Data, listing);
        Assert.Contains("Saves/VarizOdaror_0_0.xml\n", listing);
        Assert.StartsWith("user_balance = 3000 \n piggy_balance = 100 ", Read(zip, SettingsViewController.BalancesName));
    }

    private static string Read(ZipFile zip, string name)
    {
        using var reader = new StreamReader(zip.GetInputStream(zip.GetEntry(name)));
        return reader.ReadToEnd();
    }

    [Fact]
    public void Empty_fields_show_their_markers_and_send_nothing()
    {
        var s = Open();
        _ui.Click(s.settingsView.btnReportIssue);
        Assert.True(s.settingsView.userNameRequiredField.ActiveSelf);
        Assert.True(s.settingsView.emailNameRequiredField.ActiveSelf);
        Assert.Empty(Mails());
    }

    [Fact]
    public void A_report_goes_to_the_outbox_with_a_one_line_subject_and_the_archive_is_removed()
    {
        var s = Open();
        s.settingsView.userNameInputField.Value = "Nick";
        s.settingsView.emailInputField.Value = "n@example.org";
        _ui.Click(s.settingsView.btnReportIssue);
        // The click stores both fields before sending.
        Assert.Equal(("Nick", "n@example.org"), (Constants.USER_NICKNAME, SettingsManager.GetString(SettingsManager.Email, "")));
        // Assert.Single returns the one element, so this line checks the count and yields the
        // path.
        string mail = File.ReadAllText(Assert.Single(Mails()));
        Assert.Contains("Subject: Report Issue from Nick " + ServerConst.HARDWARE_ID, mail);
        Assert.Contains("Content.zip", mail);
        Assert.False(File.Exists(Path.Combine(Cache, SettingsViewController.ArchiveName)));

        // A line break in the nickname would end the Subject header and start a Bcc header of its
        // own, so the subject must stay on one line.
        Constants.USER_NICKNAME = "Evil\r\nBcc: x@example.org";
        Assert.True(s.SendReportIssueEmail(true));
        Assert.DoesNotContain(Mails(), m => File.ReadAllText(m).Contains("\nBcc:", StringComparison.Ordinal));
    }

    [Fact]
    public void An_archive_that_cannot_be_packed_is_said_and_nothing_is_sent()
    {
        // A folder under the archive's name blocks the creation of the file, which makes packing
        // fail for real.
        Directory.CreateDirectory(Path.Combine(Cache, SettingsViewController.ArchiveName));
        var s = Open();
        Assert.False(s.SendReportIssueEmail(false));
        Assert.Empty(Mails());
        var popUp = Assert.IsType<PopUpOKViewViewController>(NavigationController.CurrentViewController);
        Assert.Contains("could not be packed", popUp.popUpView.labelMsg.Text);
        Assert.True(_ui.Game.Log.Contains("The issue report could not be packed"));
    }
}
