using Duskwold.Engine;

namespace Duskwold.Framework.Shared.Async;

/// <summary>Cancellable waits on the game's engine time; continuations resume on the main thread.</summary>
public static class AsyncUtils
{
    /// <summary>True when the time ran out, false when the wait was cancelled (never throws for a cancel).</summary>
    public static Task<bool> DelayMs(this EngineDelay delay, int ms, CancellationToken ct) => delay.Milliseconds(ms, ct);
}
