using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Villagers.Services;

/// <summary>
/// Stands in for the buildings' count of villagers until the buildings feature binds its own: each house plot of
/// the open city counts as <see cref="VillagersPerHouse"/> villagers, none employed. Says so once in the log.
/// </summary>
public sealed class PlotPopulation : IVillagersPopulationSource
{
    public const int VillagersPerHouse = 8;

    [Inject] private SceneLoader _scenes = null!;
    [Inject] private Log _log = null!;
    private bool _said;

    public int Population
    {
        get
        {
            if (!_said) _log.Info($"#VILLAGERS# no buildings feature is bound: each house plot counts {VillagersPerHouse} villagers");
            _said = true;
            return _scenes.FindObjectsOfType<ICityPlot>().Count(p => p.BuildingType == "HOUSE") * VillagersPerHouse;
        }
    }

    public int EmployedVillagersCount => 0;
}
