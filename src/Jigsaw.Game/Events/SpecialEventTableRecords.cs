namespace Jigsaw.Game.Events;

/// <summary>The cached record table of one event ("table_records_ev" + id + ".xml").</summary>
public sealed class SpecialEventTableRecords
{
    /// <summary>When the table was last asked for; the minimum for a new table.</summary>
    public DateTime LastTimeUpdateTable = DateTime.MinValue;

    public List<SpecialEventRowTable> TableRecords = new();
}
