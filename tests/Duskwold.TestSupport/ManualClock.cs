using Duskwold.GameServer.Platform;

namespace Duskwold.TestSupport;

/// <summary>A server clock the test moves by hand.</summary>
public sealed class ManualClock(long start) : IServerClock
{
    public long Now { get; set; } = start;
}
