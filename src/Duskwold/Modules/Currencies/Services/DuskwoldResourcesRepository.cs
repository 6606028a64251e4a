using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>Reads the currencies' categories and starting amounts from the resources table.</summary>
public sealed class DuskwoldResourcesRepository(DuskwoldGameStaticModel gameStaticModel, Log log) : IResourcesRepository
{
    // The cities module tells the current city's starting amounts; without a loaded city they are 0.
    [Inject] private ICurrentCityStartingResources? _currentCity = null;

    public List<string> PremiumResourceTypes => Ids(row => row.premium);

    public List<string> PrimaryResourceTypes => Ids(row => !row.premium && row.is_primary);

    public List<string> NonPremiumResourceTypes => Ids(row => !row.premium);

    public List<string> CastleResourceTypes => Ids(row => row.is_castle);

    public List<string> InventoryResourceTypes => Ids(row => row.is_inventory);

    public bool IsPrimaryResource(string id) => PrimaryResourceTypes.Contains(id);

    public double GetInitialAmount(string id)
    {
        if (IsPrimaryResource(id))
        {
            if (_currentCity is null)
            {
                log.Warning("#CURRENCIES# no city is loaded, the primary resource " + id + " starts at 0");
                return 0;
            }
            return _currentCity.GetInitialResourceAmount(id);
        }
        return gameStaticModel.resources.TryGetValue(id, out var row) ? row.initial : 0;
    }

    public int GetResourceIndex(string id) => gameStaticModel.resources.TryGetValue(id, out var row) ? row.order : -1;

    // OrderBy is a stable sort: rows of equal order keep the table's own order.
    private List<string> Ids(Func<DuskwoldResourceStaticModel, bool> filter) =>
        gameStaticModel.resources.Values.OrderBy(row => row.order).Where(filter).Select(row => row.id).ToList();
}
