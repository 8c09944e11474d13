namespace Jigsaw.Game.Events;

/// <summary>One row of an event's record table: a player's placed pieces.</summary>
public sealed class SpecialEventRowTable
{
    public int Score;
    public int EventID;
    public string? HardwareID;
    public string? Name;
    public string? Avatar;

    public SpecialEventRowTable()
    {
    }

    public SpecialEventRowTable(int score, int eventId, string? hardwareId, string? name, string? avatar)
    {
        Score = score;
        EventID = eventId;
        HardwareID = hardwareId;
        Name = name;
        Avatar = avatar;
    }
}
