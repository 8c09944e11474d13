/*
 * Grades log entries; the console and LogTail print the member names uppercased.
 */
namespace Jigsaw.Engine.Services;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
