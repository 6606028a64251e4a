using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.StartUp;

/// <summary>Once play has started in a city: the day's progress and the city's first arrival.</summary>
public sealed class TaskSendCityAnalytics : Task
{
    [Inject] private ICitiesAnalyticsService _citiesAnalytics = null!;

    protected override void DoStart()
    {
        _citiesAnalytics.SendProgressDayAnalytics();
        _citiesAnalytics.SendCityReachedAnalytics();
        Complete();
    }
}
