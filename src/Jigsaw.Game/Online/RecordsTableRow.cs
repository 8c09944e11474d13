namespace Jigsaw.Game.Online;

/// <summary>One row of a picture's score table: a device identifier and its time in seconds.</summary>
public sealed record RecordsTableRow(string HardwareId, int Score);
