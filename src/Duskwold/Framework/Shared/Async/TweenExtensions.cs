using Duskwold.Engine;
using Duskwold.Engine.Motion;

namespace Duskwold.Framework.Shared.Async;

public static class TweenExtensions
{
    public const int AwaitPollMilliseconds = 16;

    /// <summary>Completes once the sequence is null, no longer active or complete; a cancel ends the wait normally.</summary>
    public static async Task AsAwaitable(this Tween? sequence, EngineDelay delay, CancellationToken ct)
    {
        while (IsRunning(sequence))
        {
            if (!await delay.DelayMs(AwaitPollMilliseconds, ct))
            {
                return;
            }
        }
    }

    private static bool IsRunning(Tween? sequence) => sequence is { IsActive: true, IsComplete: false };
}
