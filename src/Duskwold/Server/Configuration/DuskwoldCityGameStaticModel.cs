using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Server.Configuration;

/// <summary>A city: its scene, biome, starting resources and the village chapters. Table "cities"; the field names are the row's JSON keys.</summary>
public class DuskwoldCityGameStaticModel
{
    public string id = "";
    public string scene = "";
    public double initial_money;
    public eBiomeType theme;
    public bool is_event;
    public float expected_multiplier;
    public List<string> infinite_resources = [];
    public List<string> initial_resources = [];
    public List<int> initial_resources_amounts = [];
    public List<int> population_amounts = [];
    public List<string> size_names = [];
    public string villager_type = "";

    private Dictionary<string, int>? _initialAmounts;

    /// <summary>
    /// The starting amount of a resource in this city: the sum of its paired amounts (a repeated id adds up),
    /// or 0. The map is built on the first call; lists of unequal length are logged and the shorter is used.
    /// </summary>
    public int GetInitialResourceAmount(string resourceType)
    {
        if (_initialAmounts == null)
        {
            if (initial_resources.Count != initial_resources_amounts.Count)
                FrameworkLog.Error("#CITY# array size mismatch!");
            var map = new Dictionary<string, int>();
            var count = Math.Min(initial_resources.Count, initial_resources_amounts.Count);
            for (var i = 0; i < count; i++)
                map[initial_resources[i]] = map.GetValueOrDefault(initial_resources[i]) + initial_resources_amounts[i];
            _initialAmounts = map;
        }
        return _initialAmounts.GetValueOrDefault(resourceType);
    }
}
