using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.LocalQuests.Services;
using Duskwold.Platform.Analytics.Attribution;

namespace Duskwold.Game.StartUp;

/// <summary>The player's progress goal for attribution: the goal of the loaded city's level, or of level 0 between cities.</summary>
public sealed class CityAttributionProgressCollector(ICitySystem cities) : IAttributionProgressCollector
{
    public string GetCurrentGoal() => LocalQuestsEventsEmitter.CityGoalId(cities.CurrentLoadedCity?.Model.level ?? 0);
}
