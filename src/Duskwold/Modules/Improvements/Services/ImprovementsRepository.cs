/*
 * Converts configuration rows into improvement templates and serves them by id, by building
 * subtype or as a whole list. The public members call Build first, which fills both dictionaries
 * and _all in one pass and does nothing on later calls, so rows added to the configuration
 * afterwards aren't seen. Convert takes a row's levels from a formula or a fixed table, and
 * Shortest keeps that row's parallel lists within range. The jewels service has to be initialized
 * before the first use, because the costs take their jewel ids from it.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Improvements.Services;

/// <summary>
/// Turns the "improvements" rows into templates on first use. A row whose lists disagree in length is logged and
/// cut to the shortest, and still used; jewel placeholders in costs become the player's jewels.
/// </summary>
public sealed class ImprovementsRepository : IImprovementsRepository
{
    [Inject] private DuskwoldGameStaticModel _configuration = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private Log _log = null!;

    /// <summary>
    /// Null until Build has started, which is how Build knows whether there is work to do.
    /// </summary>
    private Dictionary<string, IImprovementStaticModel>? _byId;
    private Dictionary<string, List<IImprovementStaticModel>>? _bySubtype;
    private readonly List<IImprovementStaticModel> _all = [];

    public IEnumerable<IImprovementStaticModel> Improvements
    {
        get
        {
            Build();
            return _all;
        }
    }

    public IImprovementStaticModel? GetImprovement(string id)
    {
        Build();
        if (_byId!.TryGetValue(id, out var template))
            return template;
        _log.Error("#IMPROVEMENTS# could not find improvement with id = " + id);
        return null;
    }

    /// <summary>
    /// An unknown subtype gives an empty list and no log entry, unlike an unknown id in
    /// GetImprovement.
    /// </summary>
    public IReadOnlyList<IImprovementStaticModel> GetImprovementsForBuildingSubType(string subtype)
    {
        Build();
        return _bySubtype!.TryGetValue(subtype, out var list) ? list : Array.Empty<IImprovementStaticModel>();
    }

    private void Build()
    {
        if (_byId != null)
            return;
        _byId = new Dictionary<string, IImprovementStaticModel>();
        _bySubtype = new Dictionary<string, List<IImprovementStaticModel>>();
        foreach (var row in (_configuration.improvements ?? new Dictionary<string, ImprovementGameStaticModel>()).Values)
        {
            var template = Convert(row);
            // When an id repeats, the later row takes its place in _byId, and the earlier template
            // leaves _all so that the list holds one template per id.
            if (_byId.TryGetValue(row.id, out var earlier))
                _all.Remove(earlier);
            _byId[row.id] = template;
            _all.Add(template);
            if (!_bySubtype.TryGetValue(row.building_subtype, out var list))
            {
                list = [];
                _bySubtype[row.building_subtype] = list;
            }
            list.Add(template);
        }
    }

    private ImprovementStaticModel Convert(ImprovementGameStaticModel row) => new()
    {
        TemplateId = row.id,
        LocalizationKey = row.localization,
        IsPermanent = row.is_permanent,
        UniqueLocalizationKey = row.unique_localization_key,
        BuildingSubType = row.building_subtype,
        IconName = row.icon,
        ImprovementType = row.improvement_type,
        BonusTarget = row.bonus_target,
        BonusExtra = row.bonus_extra,
        BonusType = EnumUtils.ParseSafe<eBonusType>(row.bonus_id),
        Levels = row.use_formula ? Formula(row) : FixedTable(row),
    };

    /// <summary>
    /// Resource, base and growth at the same index make one cost. With 3 resources, 3 bases and 2
    /// growths the count ends at 2: the third resource is dropped and formula_cost_growth is
    /// logged.
    /// </summary>
    private ImprovementFormulaLevelsStaticModel Formula(ImprovementGameStaticModel row)
    {
        var count = row.formula_cost_resource.Count;
        count = Shortest(count, row.formula_cost_base.Count, "formula_cost_base", row.id);
        count = Shortest(count, row.formula_cost_growth.Count, "formula_cost_growth", row.id);
        var costs = Enumerable.Range(0, count).Select(i => new ImprovementFormulaLevelResourceStaticModel(
            _jewels.TransformJewel(row.formula_cost_resource[i]),
            new ExponentialValue { baseValue = row.formula_cost_base[i], growth = row.formula_cost_growth[i] }));
        return new ImprovementFormulaLevelsStaticModel(row.levels, row.formula_bonus_per_level, costs);
    }

    /// <summary>
    /// Index i of the three lists describes one level. Each check compares with the count already
    /// cut: 5 levels with 5 resource lists, 4 cost lists and 5 bonuses gives 4 levels, and
    /// bonus_per_level is logged as well because 5 differs from 4.
    /// </summary>
    private ImprovementFixedLevelsStaticModel FixedTable(ImprovementGameStaticModel row)
    {
        var count = row.levels;
        count = Shortest(count, row.levelup_resources.Count, "levelup_resources", row.id);
        count = Shortest(count, row.levelup_costs.Count, "levelup_costs", row.id);
        count = Shortest(count, row.bonus_per_level.Count, "bonus_per_level", row.id);
        // Range throws on a negative count, so a negative row.levels becomes an empty table.
        // Inside one level, Zip stops at the shorter of resources and costs without logging.
        var levels = Enumerable.Range(0, Math.Max(0, count)).Select(i => new ImprovementFixedLevelStaticModel(row.bonus_per_level[i],
            row.levelup_resources[i].Zip(row.levelup_costs[i], (resource, cost) => new ImprovementFixedLevelResourceStaticModel(_jewels.TransformJewel(resource), cost))));
        return new ImprovementFixedLevelsStaticModel(levels);
    }

    /// <summary>
    /// Returns the smaller length, so chained calls narrow the count step by step; the key names
    /// the list in the log.
    /// </summary>
    private int Shortest(int count, int length, string key, string id)
    {
        if (count == length)
            return count;
        _log.Error("#IMPROVEMENTS# " + key + " OutOfBounds! id = " + id);
        return Math.Min(count, length);
    }
}
