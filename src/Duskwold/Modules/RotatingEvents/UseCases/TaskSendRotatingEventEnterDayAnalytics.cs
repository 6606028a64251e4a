using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Modules.RotatingEvents.UseCases;

/// <summary>In an event city, reports the day of the event the player came in on; then done.</summary>
public sealed class TaskSendRotatingEventEnterDayAnalytics : Duskwold.Framework.Kernel.Tasks.Task
{
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IRotatingEventsAnalyticsService _analytics = null!;

    protected override void DoStart()
    {
        if (_cities.IsCurrentCityEvent)
        {
            _analytics.SendEventEnterDayAnalytics();
        }
        Complete();
    }
}
