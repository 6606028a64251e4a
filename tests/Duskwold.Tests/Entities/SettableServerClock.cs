/*
 * Gives the server a clock that moves only when a test assigns Now.
 */
using Duskwold.GameServer.Platform;

namespace Duskwold.Tests.Entities;

public sealed class SettableServerClock : IServerClock
{
    public long Now { get; set; }
}
