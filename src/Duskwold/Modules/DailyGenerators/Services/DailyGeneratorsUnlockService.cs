using Duskwold.Engine;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;

namespace Duskwold.Modules.DailyGenerators.Services;

/// <summary>
/// A location's generator counts once the location is unlocked; a city's once its prestige village is completed and
/// the player plays elsewhere.
/// </summary>
public sealed class DailyGeneratorsUnlockService(ILocationsSystem locations, IPrestigeSystem prestige, Log log) : IDailyGeneratorsUnlockService
{
    public bool IsUnlocked(IDailyGeneratorStaticModel generator)
    {
        switch (generator.Type)
        {
            case eDailyGeneratorType.Location:
                return locations.Find(generator.Id) is { Model.IsUnlocked: true };
            case eDailyGeneratorType.City:
                return prestige.Villages.Any(v => v.StaticModel.CityId == generator.Id)
                    && prestige.IsCompleted(generator.Id) && !prestige.IsCurrent(generator.Id);
            default:
                log.Error($"Unhandled generator type = {generator.Type}");
                return false;
        }
    }
}
