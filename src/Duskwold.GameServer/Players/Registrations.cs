using System.Net;
using Duskwold.GameServer.Platform;

namespace Duskwold.GameServer.Players;

/// <summary>
/// The accounts registered from each address in the last minute, at most <see cref="GameServerSettings.MaxRegistrationsPerMinute"/>
/// (no limit at 0): throwaway accounts by the score, once made in a second and a half, filled a player's waiting
/// friend requests. This machine's own callers (the loopback: the program's embedded server, tools, load runs) are
/// not counted. Kept in memory: a restarted server starts each address's minute again.
/// </summary>
public sealed class Registrations(GameServerSettings settings, IServerClock clock)
{
    private const long MinuteSeconds = 60;

    /// <summary>Past this many addresses, those without a registration in the last minute are let go.</summary>
    private const int AddressesKept = 4096;

    private readonly Dictionary<IPAddress, Queue<long>> _recent = [];

    /// <summary>Counts a registration from <paramref name="caller"/>; false, counting nothing, when its minute is full.</summary>
    public bool Admit(IPAddress? caller)
    {
        var most = settings.MaxRegistrationsPerMinute;
        if (most <= 0 || (caller is not null && IPAddress.IsLoopback(caller)))
            return true;
        var address = caller is null ? IPAddress.None : caller.IsIPv4MappedToIPv6 ? caller.MapToIPv4() : caller;
        var now = clock.Now;
        lock (_recent)
        {
            if (_recent.Count >= AddressesKept)
                LetGoQuiet(now);
            if (!_recent.TryGetValue(address, out var times))
                _recent[address] = times = new Queue<long>();
            while (times.Count > 0 && times.Peek() <= now - MinuteSeconds)
                times.Dequeue();
            if (times.Count >= most)
                return false;
            times.Enqueue(now);
            return true;
        }
    }

    private void LetGoQuiet(long now)
    {
        foreach (var (address, times) in _recent.Where(entry => entry.Value.All(time => time <= now - MinuteSeconds)).ToList())
            _recent.Remove(address);
    }
}
