using Duskwold.Engine.Injection;
using Duskwold.Framework.Time.Clock;
using Duskwold.Server.Clock;

namespace Duskwold.Game.Services;

/// <summary>
/// The framework's time port for a game that has no game-time clock: real time is the server clock's time and game
/// time is always 0.
/// </summary>
public sealed class DuskwoldTimeService : ITimeService
{
    [Inject] private ServerTimeController _serverTime = null!;

    public int RealTime => _serverTime.GetServerTimestamp();

    public int GameTime => 0;
}
