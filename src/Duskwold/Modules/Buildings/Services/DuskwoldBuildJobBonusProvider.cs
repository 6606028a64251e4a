using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>A building's build speed: 1 + the castle rooms' build-speed bonuses.</summary>
public sealed class DuskwoldBuildJobBonusProvider(IBuildingController building, IBuildingsBonusService bonuses) : IBuildJobBonusProvider
{
    public float Bonus => bonuses.GetBuildSpeedBonusMultiplier(building.Model.StaticModel.Id);
}
