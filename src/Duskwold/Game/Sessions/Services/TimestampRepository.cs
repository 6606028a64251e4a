using Duskwold.Engine.Injection;
using Duskwold.Framework.Time.Clock;
using Duskwold.Game.Sessions.Domain;

namespace Duskwold.Game.Sessions.Services;

/// <summary>The server clock's timestamp, as the game's time service gives it.</summary>
public sealed class TimestampRepository : ITimestampRepository
{
    [Inject] private ITimeService _time = null!;

    public int GetServerTimestamp() => _time.RealTime;
}
