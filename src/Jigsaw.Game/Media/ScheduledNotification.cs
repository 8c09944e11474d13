namespace Jigsaw.Game.Media;

/// <summary>A notification the desktop stand-in holds: its id, when it is due (local time), its texts, and for a
/// repeating one the interval after which it is due again.</summary>
public sealed record ScheduledNotification(int Id, DateTime Due, string Title, string Message, TimeSpan Repeat);
