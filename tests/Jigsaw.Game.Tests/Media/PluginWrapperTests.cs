/*
 * Checks the wrappers around the plugins on the desktop: mail, wallpaper, installed apps, searches
 * and the version. A wrapper's request can be seen in NativePlugins.Calls, and its effect in files
 * under the run's folders or in the addresses collected in _opened. The constructor swaps the
 * static OpenUrl for a recorder, so searches are noted and no browser opens.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Media.Plugins;
using Jigsaw.Game.Media.Utility;
using MimeKit;

namespace Jigsaw.Game.Tests.Media;

public sealed class PluginWrapperTests : IDisposable
{
    private readonly MediaRun _run = new();
    private readonly List<string> _opened = new();

    public PluginWrapperTests()
    {
        DesktopDeviceSupport.OpenUrl = url =>
        {
            _opened.Add(url);
            // Returning true tells the caller that the address was opened.
            return true;
        };
    }

    public void Dispose() => _run.Dispose();

    private string Outbox => Path.Combine(_run.DataPath, DesktopMail.OutboxFolder);

    private string Attachment(string name = "cover.jpg")
    {
        string path = Path.Combine(_run.DataPath, name);
        File.WriteAllBytes(path, new byte[] { 1, 2, 3, 4 });
        return path;
    }

    /// <summary>
    /// Both kinds of mail are tried with and without their attachment; a missing attachment must
    /// give false and leave no message behind.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Mail_and_issue_reports_are_written_to_the_outbox_and_report_the_real_outcome(bool issueReport, bool attachmentExists)
    {
        string attachment = attachmentExists ? Attachment() : Path.Combine(_run.DataPath, "gone.zip");

        bool sent = issueReport
            ? EmailSender.ReportIssue("support@example.org", "Issue", "It broke.", attachment)
            : EmailSender.SharedEmail("Look", "My puzzle", attachment);

        Assert.Equal(attachmentExists, sent);
        var call = NativePlugins.Calls[^1];
        // The plugin gets the attachment as a file address, whether or not the file exists.
        Assert.Equal("file://" + attachment, call.Arguments[^1]);
        // The outbox folder may not exist after a failure, and GetFiles would throw on a missing
        // folder.
        var files = Directory.Exists(Outbox) ? Directory.GetFiles(Outbox, "*.eml") : Array.Empty<string>();
        if (!attachmentExists)
        {
            Assert.Empty(files);
            Assert.Contains(_run.Log.Entries, e => e.Level == Engine.Services.LogLevel.Error && e.Message.Contains("could not be written"));
            return;
        }
        var message = MimeMessage.Load(Assert.Single(files));
        Assert.Equal(issueReport ? "Issue" : "Look", message.Subject);
        // A shared mail has no recipient, so the missing address is compared as an empty text.
        Assert.Equal(issueReport ? "support@example.org" : "", message.To.Mailboxes.FirstOrDefault()?.Address ?? "");
        // Some mail programs read this header as marking a draft that the user has yet to send.
        Assert.Equal("1", message.Headers["X-Unsent"]);
        var part = Assert.IsType<MimePart>(Assert.Single(message.Attachments));
        Assert.Equal("cover.jpg", part.FileName);
    }

    [Fact]
    public void A_wallpaper_is_a_copy_among_the_pictures_with_the_screen_aspect_logged_and_no_picture_does_nothing()
    {
        var picture = new PictureFile("VarizOdaror", 0, 1);
        // The wallpaper is copied from the picture's texture file, so that file has to exist
        // before the call.
        Directory.CreateDirectory(Path.GetDirectoryName(picture.TexturePath)!);
        File.WriteAllBytes(picture.TexturePath, new byte[] { 9, 9, 9 });

        // With no picture the helper returns before it calls any plugin, which the empty call list
        // proves.
        WallPaperHelper.SetImgAsWallPaper(null);
        Assert.Empty(NativePlugins.Calls);
        WallPaperHelper.SetImgAsWallPaper(picture);

        string copy = Path.Combine(_run.Host.Context.Paths.PicturesPath, DesktopWallpaper.FolderName, Path.GetFileName(picture.TexturePath));
        Assert.Equal(new byte[] { 9, 9, 9 }, File.ReadAllBytes(copy));
        Assert.Contains(_run.Log.Messages, m => m.Contains("aspect 16:9"));
    }

    /// <summary>
    /// Both sides are divided by their greatest common divisor: 1920 and 1080 by 120 give 16:9, and
    /// 1280 and 800 by 160 give 8:5, not 16:10.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 16, 9)]
    [InlineData(1280, 800, 8, 5)]
    [InlineData(1024, 768, 4, 3)]
    [InlineData(1000, 1000, 1, 1)]
    public void The_screen_is_reduced_to_its_aspect(int width, int height, int w, int h) =>
        Assert.Equal((w, h), WallPaperHelper.Aspect(width, height));

    /// <summary>
    /// The setting may separate names with commas, spaces or semicolons, and names are compared
    /// whole: "com.other.apps" does not stand for "com.other.app".
    /// </summary>
    [Theory]
    [InlineData("", "com.other.app", false)]
    [InlineData("com.other.app", "com.other.app", true)]
    [InlineData("a.b, com.other.app;c", "com.other.app", true)]
    [InlineData("com.other.apps", "com.other.app", false)]
    public void An_app_counts_as_installed_only_when_the_setting_lists_it(string listed, string package, bool installed)
    {
        // For the empty case the setting is left unstored, so that case covers a missing setting.
        if (listed.Length > 0)
            SettingsManager.SetString(SettingsManager.InstalledApps, listed);
        Assert.Equal(installed, PackageLauncher.Instance.IsPackageInstalled(package));
        Assert.Equal(new object?[] { package }, NativePlugins.Calls[^1].Arguments.Skip(1).ToArray());
    }

    [Fact]
    public void A_search_opens_its_escaped_query_as_an_https_address_and_installing_searches_for_the_app()
    {
        // The space becomes %20 and the ampersand %26; left as it is, the ampersand would end the
        // query after "jigsaw ".
        PackageLauncher.Instance.DoSearchQuery("jigsaw & puzzles");
        PackageLauncher.Instance.LaunchOrInstallPackage("com.quarlex.app");

        Assert.Equal(new[] { "https://duckduckgo.com/?q=jigsaw%20%26%20puzzles", "https://duckduckgo.com/?q=com.quarlex.app" }, _opened);
        Assert.False(PackageLauncher.Instance.HasCamera());
    }

    [Fact]
    public void A_plugin_method_the_desktop_lacks_fails_as_a_missing_plugin_would()
    {
        // A method without a desktop counterpart has to throw, so that callers meet the same
        // failure as with an absent plugin.
        Assert.Throws<NativePluginException>(() => NativePlugins.CallStatic("com.gallery.myimagesgallery.MyImagesActivity", "getLaunchIntent"));
    }

    [Fact]
    public void The_bundle_version_is_the_shipped_version_read_once()
    {
        Assert.Equal(AppVersionSaver.AppSettings.Version, BundeVersion.CurrentBundleVersion);
        Assert.NotEqual("", BundeVersion.CurrentBundleVersion);
    }
}
