using Duskwold.Framework.Collections;

namespace Duskwold.Framework.Shared.DynamicIds;

/// <summary>The server clock's current Unix time in whole seconds.</summary>
public sealed class TimestampService : ITimestampService
{
    private readonly ITimeProvider _serverClock;

    public TimestampService(ITimeProvider serverClock) => _serverClock = serverClock;

    public int GetTimestamp() => _serverClock.Time;
}
