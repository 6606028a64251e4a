using Duskwold.Engine;

namespace Duskwold.Framework;

public enum FrameworkLogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>
/// Where the framework writes its log lines: the engine log of the game whose code is running. During a frame that
/// is the log of the loop running the frame; outside frames, the log the game's kernel named for its flow
/// (<see cref="WriteTo"/>). Warnings and errors go to the engine log as such, info at the debug level. Nothing here
/// is shared between games: two games in one process each write to their own log.
/// </summary>
public static class FrameworkLog
{
    private static readonly AsyncLocal<Log?> FlowLog = new();
    private static readonly AsyncLocal<Action<FrameworkLogLevel, string>?> FlowListener = new();

    public static void Info(string message) => Write(FrameworkLogLevel.Info, message);

    public static void Warning(string message) => Write(FrameworkLogLevel.Warning, message);

    public static void Error(string message) => Write(FrameworkLogLevel.Error, message);

    /// <summary>Names the game's engine log for the calling flow and the flows it starts.</summary>
    public static void WriteTo(Log log) => FlowLog.Value = log;

    /// <summary>Hands every line written on the calling flow (and the flows it starts) to <paramref name="listener"/>
    /// until the result is disposed; this is how tests read what the framework reported.</summary>
    public static IDisposable Listen(Action<FrameworkLogLevel, string> listener)
    {
        var previous = FlowListener.Value;
        FlowListener.Value = listener;
        return new Listening(previous);
    }

    private static void Write(FrameworkLogLevel level, string message)
    {
        var log = (SynchronizationContext.Current as MainThreadContext)?.Log ?? FlowLog.Value;
        switch (level)
        {
            case FrameworkLogLevel.Error:
                log?.Error(message);
                break;
            case FrameworkLogLevel.Warning:
                log?.Warning(message);
                break;
            default:
                log?.Debug(message);
                break;
        }

        FlowListener.Value?.Invoke(level, message);
    }

    private sealed class Listening(Action<FrameworkLogLevel, string>? previous) : IDisposable
    {
        public void Dispose() => FlowListener.Value = previous;
    }
}
