using Duskwold.Engine.Injection;
using Duskwold.Modules.DayNightCycle.Domain;

namespace Duskwold.UI.Shell.Services;

public sealed class DayNightUIModelsService : IDayNightUIModelsService
{
    public const int MinutesPerDay = 24 * 60;

    [Inject] private IDayNightCycleService _dayNight = null!;

    /// <summary>The cycle's progress through the day in whole minutes; the day's very end is its last minute, never 24:00.</summary>
    public int GetGameTimeInMinutes() => Math.Clamp((int)MathF.Floor(_dayNight.Progress * MinutesPerDay), 0, MinutesPerDay - 1);
}
