using Jigsaw.Game.Media.Plugins;

namespace Jigsaw.Game.Media;

/// <summary>
/// The issue reporter and the mail composer. Both give the plugin's real outcome: true only when the message
/// (with its attachment) was handed on. The attachment goes as "file://" and its path, otherwise unchanged.
/// </summary>
public static class EmailSender
{
    public const string IssueReporterClass = "com.issuereporter.IssueReporter";
    public const string MailClass = "mailAndroid.Mail";

    public static bool ReportIssue(string email, string emailSubject, string emailBody, string pathToFile)
    {
        using var reporter = new NativeObject(IssueReporterClass);
        return NativePlugins.CallStatic<bool>(IssueReporterClass, "ReportIssue", AndroidActivity.getCurrentActivity(), email, emailSubject, emailBody, "file://" + pathToFile);
    }

    public static bool SharedEmail(string emailSubject, string message, string pathToImage)
    {
        using var mail = new NativeObject(MailClass);
        return NativePlugins.CallStatic<bool>(MailClass, "SendMail", AndroidActivity.getCurrentActivity(), emailSubject, message, "file://" + pathToImage);
    }

    /// <summary>The address escaped for a URL, with "+" written as "%20".</summary>
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url ?? "").Replace("+", "%20", StringComparison.Ordinal);
}
