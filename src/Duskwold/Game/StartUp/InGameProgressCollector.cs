using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.LocalQuests.Services;
using Duskwold.Platform.Analytics.Attribution;

namespace Duskwold.Game.StartUp;

/// <summary>
/// The player's progress goal for attribution: the goal of the loaded city's level, and none between cities (a goal
/// of level 0 would name a city no player is in).
/// </summary>
public sealed class InGameProgressCollector(ICitySystem cities) : IAttributionProgressCollector
{
    public string GetCurrentGoal() =>
        cities.CurrentLoadedCity is { } city ? LocalQuestsEventsEmitter.CityGoalId(city.Model.level) : "";
}
