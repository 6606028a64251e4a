namespace Duskwold.Engine;

/// <summary>Severity of a log line, lowest first, so a minimum level filters with one comparison.</summary>
public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
    Exception = 4,
}
