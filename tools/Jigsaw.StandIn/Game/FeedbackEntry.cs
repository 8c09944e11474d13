/*
 * Carries one player message and its sender's id into the state's list.
 */
namespace Jigsaw.StandIn.Game;

public sealed record FeedbackEntry(string HardwareId, string Subject, string Message);
