/*
 * Severity of a log line; Log.Write picks the console prefix by it.
 */
namespace Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
