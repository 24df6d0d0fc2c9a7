/*
 * Ranks message severities in ascending order, because Log.Write drops levels comparing below
 * MinimumLevel.
 */
namespace Engine.Diagnostics;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
