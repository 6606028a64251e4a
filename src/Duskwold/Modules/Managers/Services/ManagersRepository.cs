/*
 * Turns the rows of the managers table into models and answers lookups from that dictionary.
 * Lookups go through the Managers property, whose first read runs Build; rows changed after that
 * are not seen. An unknown id is logged and answered with null or 0.
 */
using Duskwold.Engine;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Managers.Services;

/// <summary>The configured managers, built from the managers table on first use.</summary>
public sealed class ManagersRepository(DuskwoldGameStaticModel gameStaticModel, Log log) : IManagerStaticModelsService
{
    private Dictionary<string, DuskwoldManagerStaticModel>? _cachedManagers;

    public DuskwoldManagerStaticModel? FindManagerStaticModel(string id)
    {
        if (Managers.TryGetValue(id, out var manager))
        {
            return manager;
        }
        log.Warning("#MANAGERS# could not find manager static model with id = " + id);
        return null;
    }

    public IReadOnlyDictionary<string, DuskwoldManagerStaticModel> GetManagerStaticModels() => Managers;

    public float GetMaxBonusFromManager(string managerId, string bonusType)
    {
        if (Managers.TryGetValue(managerId, out var manager))
        {
            return manager.GetBonusValue(bonusType, log);
        }
        // The 0 returned here looks the same to the caller as a bonus worth 0; only the log tells
        // them apart.
        log.Warning("#MANAGERS REPOSITORY# Couldn't find manager with id " + managerId);
        return 0;
    }

    private Dictionary<string, DuskwoldManagerStaticModel> Managers => _cachedManagers ??= Build();

    private Dictionary<string, DuskwoldManagerStaticModel> Build()
    {
        var managers = new Dictionary<string, DuskwoldManagerStaticModel>();
        foreach (var (id, row) in gameStaticModel.managers)
        {
            var types = row.bonus_types ?? [];
            var values = row.bonus_values ?? [];
            if (types.Count != values.Count)
            {
                log.Warning("#MANAGERS# array size mismatch!");
            }
            // Types and values pair by position, so the shorter list decides: 3 types with 2
            // values give 2 bonuses, and the third type is dropped. A missing list counts as
            // empty.
            var count = Math.Min(types.Count, values.Count);
            var bonuses = new List<ManagerBonusStaticModel>(count);
            for (var i = 0; i < count; i++)
            {
                bonuses.Add(new ManagerBonusStaticModel(types[i], values[i]));
            }
            // The key is the row's key, while the model may carry the row's own id.
            // ManagersService stores the model's id but ManagersBonusService asks HasManager with
            // the key, so the two must match for a hired manager's bonuses to count.
            managers[id] = new DuskwoldManagerStaticModel(string.IsNullOrEmpty(row.id) ? id : row.id, bonuses);
        }
        return managers;
    }
}
