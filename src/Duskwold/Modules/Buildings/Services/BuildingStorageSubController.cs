/*
 * Keeps one amount per resource in a dictionary and drops an entry once nothing is left of it.
 * Adding and subtracting both take non-negative amounts: a negative one is logged and ignored, and
 * zero does nothing. Reading the whole store or saving it hands out a copy, so a caller cannot
 * change the contents from outside.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>A resource store inside a building; an entry exists only while its amount is above 0.</summary>
public sealed class BuildingStorageSubController(IBuildingController building) : IBuildingStorageSubController
{
    [Inject] private Log _log = null!;

    private Dictionary<string, double> _storage = new();

    /// <summary>
    /// Copies the whole store on each read; GetResourceAmount is cheaper for a single resource.
    /// </summary>
    public Dictionary<string, double> Values => new(_storage);

    public void Initialize() => _storage = new Dictionary<string, double>();

    public void Dispose() => _storage.Clear();

    public void Clear() => _storage.Clear();

    public double GetResourceAmount(string resourceType) => _storage.GetValueOrDefault(resourceType);

    public void AddResource(string resourceType, double amount)
    {
        if (amount < 0)
        {
            _log.Error("Trying to add a negative amount, use SubtractResource instead");
            return;
        }
        if (amount == 0)
            return;
        _storage[resourceType] = _storage.GetValueOrDefault(resourceType) + amount;
    }

    /// <summary>
    /// Takes at most what is held; validate only adds a warning and does not stop the subtraction.
    /// </summary>
    public void SubtractResource(string resourceType, double amount, bool validate)
    {
        if (amount < 0)
        {
            _log.Error("Trying to subtract a negative amount, use AddResource instead");
            return;
        }
        if (amount == 0)
            return;
        var held = _storage.GetValueOrDefault(resourceType);
        if (validate && amount > held)
            _log.Warning(string.Format("Trying to subtract {0} {1} from building storage with id = {2}, but it only has {3}", amount, resourceType,
                building.Model.StaticModel.Id, held));
        // Comes after the warning, so a validated request for a resource that is not held is still
        // logged.
        if (!_storage.ContainsKey(resourceType))
            return;
        // Holding 5 and subtracting 8 takes 5, which leaves 0 and removes the entry.
        var left = held - Math.Min(amount, held);
        if (left <= 0)
            _storage.Remove(resourceType);
        else
            _storage[resourceType] = left;
    }

    public Dictionary<string, double> Save() => new(_storage);

    /// <summary>
    /// Entries of 0 or less are filtered out to keep the rule that a stored amount is above 0; null
    /// gives an empty store.
    /// </summary>
    public void Load(Dictionary<string, double>? map) =>
        _storage = map == null ? new Dictionary<string, double>() : map.Where(p => p.Value > 0).ToDictionary(p => p.Key, p => p.Value);
}
