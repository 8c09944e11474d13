namespace Jigsaw.Game.Content;

/// <summary>"Now" and "today" of the catalogue's date rules, from the run's clock so tests can set the day.</summary>
public static class CatalogueTime
{
    public static DateTime Now => GameRuntime.Context.Clock.Now;

    public static DateTime Today => Now.Date;
}
