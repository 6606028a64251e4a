using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.UI.Screens.Hud.Services;

/// <summary>Read anew on every read from the villagers and the houses. A village without houses holds nobody: its
/// progress is 0 rather than the quotient of a division by zero.</summary>
public sealed class VillagersUIModelsService : IVillagersUIModelsService
{
    public const string ProgressFormat = "{0}<size=75%>/{1}</size>";

    [Inject] private IVillagersSystem _villagers = null!;
    [Inject] private IBuildingsSystem _buildings = null!;

    public int Population => _villagers.VillagersCount;

    public int ReachablePopulation => GetReachablePopulation();

    public float Progress => GetProgress();

    public string ProgressFormatted => string.Format(CultureInfo.InvariantCulture, ProgressFormat, Population, ReachablePopulation);

    public int RestingVillagers => _villagers.UnemployedVillagersCount;

    public int GetReachablePopulation()
    {
        var total = 0;
        foreach (var house in _buildings.FindAll<IHouseController>())
        {
            total += house.GetVillagersTotalAmountForTierIndex(house.Model.CurrentTierIndex);
        }
        return total;
    }

    public float GetProgress()
    {
        var reachable = GetReachablePopulation();
        return reachable == 0 ? 0f : (float)Population / reachable;
    }
}
