namespace Duskwold.Framework.Shared;

/// <summary>Cancellable waits on engine time; continuations resume on the main thread.</summary>
public static class AsyncUtils
{
    /// <summary>True when the time ran out, false when the wait was cancelled (never throws for a cancel).</summary>
    public static Task<bool> DelayMs(int ms, CancellationToken ct) => FrameworkServices.Delay.Milliseconds(ms, ct);

    public static Task<bool> DelaySeconds(float seconds, CancellationToken ct) => DelayMs((int)(seconds * 1000f), ct);
}
