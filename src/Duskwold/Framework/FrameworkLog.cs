namespace Duskwold.Framework;

public enum FrameworkLogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>
/// Where the framework writes its log lines. Lines go to the sink, which the composition points at the engine's log
/// (warnings and errors as such, info at the debug level); listeners see every line, which is how tests read what the framework reported.
/// </summary>
public static class FrameworkLog
{
    public static Action<FrameworkLogLevel, string> Sink { get; set; } = (_, _) => { };

    public static event Action<FrameworkLogLevel, string>? Written;

    public static void Info(string message) => Write(FrameworkLogLevel.Info, message);

    public static void Warning(string message) => Write(FrameworkLogLevel.Warning, message);

    public static void Error(string message) => Write(FrameworkLogLevel.Error, message);

    private static void Write(FrameworkLogLevel level, string message)
    {
        Sink(level, message);
        Written?.Invoke(level, message);
    }
}
