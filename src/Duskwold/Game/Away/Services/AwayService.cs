using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.Away.Domain;

namespace Duskwold.Game.Away.Services;

/// <summary>
/// A span is now minus a saved time stamp; a stamp after now (the device's clock was moved, or the save comes from
/// another device ahead of the server) counts as no time away, logged, never as a negative span.
/// </summary>
public sealed class AwayService : IAwayService
{
    [Inject] private IAwayTimeService _time = null!;
    [Inject] private IAwaySimulatorService _simulator = null!;
    [Inject] private Log _log = null!;

    public int CalculateRealTimeAway() => Span(_time.CalculateTimeAwayStartTime(), "game");

    public int CalculateCityRealTimeAway() => Span(_time.CalculateCityTimeAwayStartTime(), "city");

    public int CalculateCityLimitedTimeAway()
    {
        var away = CalculateCityRealTimeAway();
        var minimum = _time.CalculateCityMinTimeAway();
        return away < minimum ? minimum : Math.Min(away, CalculateCityTimeAwayLimit());
    }

    public int CalculateCityTimeAwayLimit() => _time.CalculateCityTimeAwayLimit();

    public IAwaySimulationResult SimulateGame(IAwaySimulationParameters parameters) => _simulator.SimulateGame(parameters);

    private int Span(int start, string what)
    {
        if (start == 0) return 0;
        var span = (long)_time.GetCurrentTime() - start;
        if (span >= 0) return (int)Math.Min(span, int.MaxValue);
        _log.Warning("#AWAY# The " + what + " was saved " + -span + " s after now; no time away is simulated");
        return 0;
    }
}
