/*
 * Holds the platform and model a device last reported, replaced whole.
 */
namespace Jigsaw.StandIn.Game;

public sealed record DeviceReport(string Platform, string Model);
