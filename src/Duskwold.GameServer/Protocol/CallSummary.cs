using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// What the log says of calls at its default level: one line a minute with the calls answered in it, how many were
/// refused and how many failed (a minute without calls says nothing). A line per call is below the default level:
/// under load it was most of the log, hundreds of megabytes in minutes. Warnings and errors are logged as they come.
/// </summary>
public sealed partial class CallSummary(TimeProvider time, ILogger<CallSummary> log) : BackgroundService
{
    private static readonly TimeSpan Every = TimeSpan.FromMinutes(1);

    private long _succeeded;
    private long _refused;
    private long _failed;

    /// <summary>Counts a call by the "result" it answered: success, a refusal, or a fault.</summary>
    public void Count(int result)
    {
        if (result == ReplyEnvelope.Success)
            Interlocked.Increment(ref _succeeded);
        else if (result == ReplyEnvelope.CallError)
            Interlocked.Increment(ref _refused);
        else
            Interlocked.Increment(ref _failed);
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Every, time);
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            var (succeeded, refused, failed) = (Interlocked.Exchange(ref _succeeded, 0), Interlocked.Exchange(ref _refused, 0), Interlocked.Exchange(ref _failed, 0));
            if (succeeded + refused + failed > 0)
                LogMinute(log, succeeded + refused + failed, refused, failed);
        }
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "calls in the last minute: {Answered} answered, {Refused} refused, {Failed} failed")]
    private static partial void LogMinute(ILogger log, long answered, long refused, long failed);
}
