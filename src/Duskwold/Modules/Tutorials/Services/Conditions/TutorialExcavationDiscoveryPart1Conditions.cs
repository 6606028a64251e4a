using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The islands' excavation, once enough villagers live there to dig: its building is guided. Done once it
/// is built or its works have begun; outgrown past the islands.</summary>
public sealed class TutorialExcavationDiscoveryPart1Conditions : DuskTutorialConditions
{
    public const int CITY_NUMBER = 2;
    public const string BUILDING_ID = "C02_EXCAVATION";
    public const string POPULATION_GLOBAL = "POPULATION_TO_UNLOCK_EXCAVATION";

    [Inject] private IGlobalsSystem _globals = null!;

    public override bool ShouldStart() =>
        GetCurrentCityPopulation() >= _globals.GetInt(POPULATION_GLOBAL, 0) && IsOnVillageMainMenu() && IsOnCity(CITY_NUMBER);

    public override bool ShouldBeCompleted()
    {
        var city = GetCurrentNormalCityNumber();
        if (city > CITY_NUMBER) return true;
        if (city != CITY_NUMBER || FindBuilding(BUILDING_ID) is null) return false;
        return IsBuildingBuilt(BUILDING_ID) || IsLevelUpInProgress(BUILDING_ID);
    }
}
