using Duskwold.Engine.Injection;
using Duskwold.Modules.DayNightCycle.Domain;

namespace Duskwold.Modules.DayNightCycle.UseCases;

/// <summary>
/// Once the save is in, brings the scene's day/night elements to the loaded time of day: they registered as the city
/// opened, before the clock was restored, and the clock's own tick only passes over them when the hour changes.
/// </summary>
public sealed class TaskUpdateDayNightElements : Duskwold.Framework.Kernel.Tasks.Task
{
    [Inject] private IDayNightCycleService _dayNightService = null!;

    protected override void DoStart()
    {
        _dayNightService.ForceUpdateDayNightElements();
        Complete();
    }
}
