using System.Globalization;
using Jigsaw.Engine.Services;
using MimeKit;

namespace Jigsaw.Game.Media.Plugins;

/// <summary>
/// The mail composer and the issue reporter on the desktop: the message, with its attachment, becomes a standard
/// .eml file in the folder "Outbox" of the data folder, marked unsent so a mail program opens it as a draft to
/// send. The outcome is real: false, with a log line, when the attachment cannot be read or the file cannot be
/// written.
/// </summary>
public static class DesktopMail
{
    public const string OutboxFolder = "Outbox";

    public static string OutboxPath(DesktopActivity activity) => Path.Combine(activity.Context.Paths.DataPath, OutboxFolder);

    public static bool Write(DesktopActivity activity, string? to, string subject, string body, string attachmentAddress, string kind)
    {
        var log = activity.Context.Log;
        string attachment = DesktopPlugins.LocalPath(attachmentAddress);
        try
        {
            var message = new MimeMessage();
            message.From.Add(new MailboxAddress("Vorrel Jigsaw Puzzles", "player@localhost"));
            if (!string.IsNullOrWhiteSpace(to))
                message.To.Add(MailboxAddress.Parse(to));
            message.Subject = subject ?? "";
            message.Date = activity.Context.Clock.Now;
            message.Headers.Add("X-Unsent", "1");
            var builder = new BodyBuilder { TextBody = body ?? "" };
            if (attachment.Length > 0)
                builder.Attachments.Add(attachment);
            message.Body = builder.ToMessageBody();

            string name = string.Create(CultureInfo.InvariantCulture, $"{activity.Context.Clock.Now:yyyyMMdd-HHmmss-fff}-{kind}.eml");
            string path = Path.Combine(OutboxPath(activity), name);
            Directory.CreateDirectory(OutboxPath(activity));
            AtomicFile.Write(path, stream => message.WriteTo(stream));
            log.Info($"Mail written to {path}; open it in a mail program to send it.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ParseException or ArgumentException)
        {
            log.Error($"The mail '{subject}' could not be written (attachment '{attachment}')", e);
            return false;
        }
    }
}
