using Duskwold.Engine;

namespace Duskwold.Framework.Shared.Async;

/// <summary>
/// Waits for a yes or no that arrives through a callback (a confirmation, a server call), looking every 16 ms on
/// engine time. The callback may answer before <c>ask</c> returns.
/// </summary>
public static class PolledAnswer
{
    public const int PollMilliseconds = 16;

    /// <summary>True once answered yes; false when answered no or when the wait is cancelled first.</summary>
    public static async Task<bool> WaitFor(EngineDelay delay, Action<Action<bool>> ask, CancellationToken cancellation)
    {
        var answer = 0;
        ask(yes => answer = yes ? 1 : -1);
        while (answer == 0)
        {
            if (!await delay.Milliseconds(PollMilliseconds, cancellation))
            {
                return false;
            }
        }
        return answer == 1;
    }
}
