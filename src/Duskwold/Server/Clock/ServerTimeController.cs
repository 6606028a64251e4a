using Duskwold.Framework.Time;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Collections;
using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Server.Clock;

/// <summary>
/// The server's time: the reference given by the last login reply, advanced with the device's UTC clock.
/// It also publishes <see cref="SecondElapsedEvent"/> from accumulated frame time, at most one a frame,
/// so a long frame is caught up one event per frame.
/// </summary>
[GameLoopPlace(Tick = 10)]
public class ServerTimeController : IGameTickable, ITimeProvider, IServerTimeSource
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Inject] private IMessageBusGlobalSubscriber _messageBus = null!;
    [Inject] private TimeProvider _deviceClock = null!;

    private int _serverReferenceTime;
    private int _localTimeWhenReferenceSetted;
    private float _timeElapsed;

    public int ServerReferenceTime
    {
        get => _serverReferenceTime;
        set
        {
            _serverReferenceTime = value;
            _localTimeWhenReferenceSetted = DeviceNow();
        }
    }

    /// <summary>The time provider's view: the same as <see cref="GetServerTimestamp"/>.</summary>
    public int Time => GetServerTimestamp();

    public int GetDelta() => DeviceNow() - _localTimeWhenReferenceSetted;

    public int GetServerTimestamp() => _serverReferenceTime + GetDelta();

    public DateTime GetServerTime() => Epoch.AddSeconds(GetServerTimestamp());

    /// <summary>Whole hours of the device zone's standard offset from UTC (daylight saving left out), truncated toward zero.</summary>
    public int GetHoursDifferenceWithServer() => (int)_deviceClock.LocalTimeZone.BaseUtcOffset.TotalHours;

    public void Tick(float deltaTime)
    {
        if (_timeElapsed >= 1f)
        {
            _timeElapsed -= 1f;
            _messageBus.Notify(new SecondElapsedEvent(GetServerTimestamp()));
            return;
        }
        _timeElapsed += deltaTime;
    }

    private int DeviceNow() => (int)_deviceClock.GetUtcNow().ToUnixTimeSeconds();
}
