/*
 * Answers each timestamp request from the injected server clock and keeps no time itself.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Clock;

namespace Duskwold.Server.Save;

public sealed class SaveTimeReaderCore : ISaveTimeReader
{
    [Inject] private ServerTimeController _serverTime = null!;

    public int GetCurrentTimestamp() => _serverTime.GetServerTimestamp();
}
