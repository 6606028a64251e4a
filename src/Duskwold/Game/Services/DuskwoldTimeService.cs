using Duskwold.Engine.Injection;
using Duskwold.Framework.Time.Clock;
using Duskwold.Server.Clock;

namespace Duskwold.Game.Services;

/// <summary>
/// The framework's time port for a game that has no game-time clock: real time is the server clock's time, game
/// time is always 0, and the game-time operations do nothing.
/// </summary>
public sealed class DuskwoldTimeService : ITimeService
{
    [Inject] private ServerTimeController _serverTime = null!;

    public int RealTime => _serverTime.GetServerTimestamp();

    public int GameTime => 0;

    public void Tick(float deltaTime)
    {
    }

    public void SetGameTime(int unifiedTime)
    {
    }

    public void AdvanceGameTime(int gameMinutes)
    {
    }

    public string ToReadableGameTime(int gameTime) => string.Empty;

    public void Register(ITimeScheduled timeScheduled)
    {
    }

    public void Unregister(ITimeScheduled timeScheduled)
    {
    }

    public int ConvertFromRealDurationToUnifiedDuration(float realDurationInSeconds) => 0;

    public float ConvertUnifiedDurationToRealSeconds(int unifiedDuration) => 0f;
}
