using System.Globalization;
using System.Text.Json;
using System.Xml.Serialization;

namespace Jigsaw.Game.Content;

/// <summary>
/// An inclusive range of calendar days; an open end is the earliest or the latest representable date. The
/// cache keeps the ends as "yyyy/MM/dd" texts in the invariant culture, so a change of the system language
/// never makes a stored frame unreadable.
/// </summary>
public class DateFrame
{
    private const string StoredFormat = "yyyy/MM/dd";

    [XmlIgnore]
    public DateTime StartDate = DateTime.MinValue;

    [XmlIgnore]
    public DateTime EndDate = DateTime.MaxValue;

    public DateFrame()
    {
    }

    public DateFrame(DateTime start, DateTime end)
    {
        StartDate = start;
        EndDate = end;
    }

    /// <summary>From a catalogue object {"start_date", "end_date"}; a bad date is an error for the caller.</summary>
    public DateFrame(JsonElement json)
    {
        if (CatalogueJson.Text(json, "start_date") is { Length: > 0 } start)
            StartDate = CatalogueJson.ParseDate(start);
        if (CatalogueJson.Text(json, "end_date") is { Length: > 0 } end)
            EndDate = CatalogueJson.ParseDate(end);
    }

    /// <summary>A frame that is never active: both ends a year before now.</summary>
    public static DateFrame Expired
    {
        get
        {
            DateTime yearAgo = CatalogueTime.Now.AddYears(-1);
            return new DateFrame(yearAgo, yearAgo);
        }
    }

    [XmlElement("StartDateString")]
    public string StartDateString
    {
        get => StartDate == DateTime.MinValue ? "" : Format(StartDate);
        set
        {
            if (!string.IsNullOrEmpty(value))
                StartDate = CatalogueJson.ParseDate(value);
        }
    }

    [XmlElement("EndDateString")]
    public string EndDateString
    {
        get => EndDate == DateTime.MaxValue ? "" : Format(EndDate);
        set
        {
            if (!string.IsNullOrEmpty(value))
                EndDate = CatalogueJson.ParseDate(value);
        }
    }

    /// <summary>Today's date lies within the frame, both ends included.</summary>
    public bool IsActive
    {
        get
        {
            DateTime today = CatalogueTime.Today;
            return today >= StartDate.Date && today <= EndDate.Date;
        }
    }

    public void Update(DateFrame frame)
    {
        StartDateString = frame.StartDateString;
        EndDateString = frame.EndDateString;
    }

    private static string Format(DateTime date) => date.ToString(StoredFormat, CultureInfo.InvariantCulture);
}
