/*
 * Joins the building, tier, type, worker and recipe tables of the configuration into the models
 * that the rest of the buildings code looks up by id or subtype. Each public lookup leads to
 * EnsureLoaded, which groups the tier rows by building and hands each building row to Convert.
 * Convert checks the tiers, works out the starting level and passes both to the builder of the
 * row's type. A null from Convert or a builder means the building is left out, with the reason
 * already logged. The results stay in the private collections, which later lookups share.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// Makes one static model per building row, with its tiers and its type's rows, once, on first use. A row of a type
/// the game does not know makes a plain building. A row that cannot make a sound building (no tiers, tiers not
/// numbered 1, 2, 3…, a missing type row) is logged and left out; the other buildings load.
/// </summary>
public sealed class BuildingsRepository : IBuildingsRepository
{
    [Inject] private DuskwoldGameStaticModel _configuration = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private Log _log = null!;

    /// <summary>
    /// Models by id. Null until the first load, and EnsureLoaded takes a non-null value as the sign
    /// that the rows were already read.
    /// </summary>
    private Dictionary<string, BuildingStaticModel>? _models;
    /// <summary>
    /// The same models in the order their rows were read, not sorted by their Order: BuildingIdsOf
    /// in BuildingsDefaultCreationService does that sorting itself.
    /// </summary>
    private List<BuildingStaticModel>? _ordered;
    /// <summary>
    /// Ids already reported as having no model, both rows left out at load and unknown ids asked
    /// for since, so that repeated questions do not fill the log.
    /// </summary>
    private HashSet<string>? _misses;
    /// <summary>
    /// Built apart from the other collections, on the first question by subtype.
    /// </summary>
    private Dictionary<string, BuildingStaticModel>? _firstBySubtype;

    /// <summary>
    /// Hands out the kept list itself, not a copy; it is empty when no row made a building.
    /// </summary>
    public IReadOnlyCollection<BuildingStaticModel> StaticModels
    {
        get
        {
            EnsureLoaded();
            return _ordered!;
        }
    }

    /// <summary>Null for an id no row makes a building of: an id absent from the table is logged once; a row left
    /// out was logged as it was read.</summary>
    public BuildingStaticModel? Find(string? id)
    {
        // A null id is answered before the load, because a dictionary lookup with a null key
        // throws. Unlike an unknown id, it is logged on each call.
        if (id == null)
        {
            _log.Error("id cant be null!");
            return null;
        }
        EnsureLoaded();
        if (_models!.TryGetValue(id, out var model))
            return model;
        // Add returns true only the first time an id goes in, so the first question about an
        // unknown id logs and the second just returns null.
        if (_misses!.Add(id))
            _log.Error("could not find any static model with id = " + id);
        return null;
    }

    /// <summary>Subtypes are stored upper case, so the question is upper-cased; a stored subtype holding lower-case letters is never found.</summary>
    public BuildingStaticModel? FindFirstBySubtype(string subtype)
    {
        if (_firstBySubtype == null)
        {
            // Ordinal comparison makes the match exact, which is why the question's case matters.
            _firstBySubtype = new Dictionary<string, BuildingStaticModel>(StringComparer.Ordinal);
            // TryAdd keeps the model already there, so of two buildings sharing a subtype the one
            // whose row was read first answers. A model without a subtype goes under the empty
            // string, since a null key would throw.
            foreach (var model in StaticModels)
                _firstBySubtype.TryAdd(model.Subtype ?? "", model);
        }
        return _firstBySubtype.GetValueOrDefault(subtype.ToUpperInvariant());
    }

    private void EnsureLoaded()
    {
        if (_models != null)
            return;
        _models = new Dictionary<string, BuildingStaticModel>();
        _ordered = [];
        _misses = new HashSet<string>(StringComparer.Ordinal);
        // A missing table counts as an empty one. Sorting by tier here lets Convert check the
        // numbering by position, whatever order the rows came in.
        var tiersById = (_configuration.buildingTiers?.Values ?? Enumerable.Empty<BuildingTierGameStaticModel>())
            .Where(t => t != null)
            .GroupBy(t => t.building_id)
            .ToDictionary(g => g.Key, g => g.OrderBy(t => t.tier).ToList());
        foreach (var row in _configuration.buildingsNew?.Values ?? Enumerable.Empty<BuildingGameStaticModel>())
        {
            // Without an id there is nothing to match tiers to or to remember in _misses, so the
            // row is only logged.
            if (row == null || string.IsNullOrEmpty(row.id))
            {
                _log.Error("#BUILDINGS# a building row without an id is left out");
                continue;
            }
            // A building with no tier rows gets an empty list, which Convert rejects with its own
            // message.
            var model = Convert(row, tiersById.GetValueOrDefault(row.id) ?? []);
            if (model == null)
            {
                _log.Error("Unable to find static model for " + row.id);
                // Recorded as a miss now, so that a later Find for this id returns null without a
                // second report.
                _misses.Add(row.id);
                continue;
            }
            _models[model.Id] = model;
            _ordered.Add(model);
        }
    }

    /// <summary>
    /// Returns null when the tiers are unusable or the type's own row is missing. The tier checks
    /// come before the starting level is worked out, because that reads the first and last tier.
    /// </summary>
    private BuildingStaticModel? Convert(BuildingGameStaticModel row, List<BuildingTierGameStaticModel> tierRows)
    {
        if (!TryParseType(row.building_type, out var type))
        {
            // a type the game does not know still makes a building, a plain one
            _log.Error("could not parse " + row.building_type + " as eBuildingType");
            type = eBuildingType.Basic;
        }
        if (tierRows.Count == 0)
        {
            _log.Error("Building = " + row.id + " does not have tiers! Should have at least one");
            return null;
        }
        // The rows are sorted, so one comparison per position finds gaps and duplicates alike:
        // tiers 1, 3 fail at the second place, and so do 1, 1, 2.
        for (var i = 0; i < tierRows.Count; i++)
        {
            if (tierRows[i].tier != i + 1)
            {
                _log.Error("#BUILDINGS# building with id = " + row.id + " has tiers not numbered 1, 2, 3…");
                return null;
            }
        }
        var tiers = ConvertTiers(row.id, tierRows);
        // The table's starting level becomes a raw level, a count in which each tier takes one
        // step more than its levels. With a first tier of 5 levels, 3 becomes 4; if the first tier
        // has no levels, 1 stays 1. Zero and negative values give 0.
        var initial = row.initial_level > 0 && tiers[0].Levels > 0 ? row.initial_level + 1 : Math.Max(0, row.initial_level);
        // The start is capped at the raw total of all tiers: with two tiers of 5 levels that is
        // 12, so a configured 20, raised to 21, starts at 12.
        var common = new Common(row, type, tiers, Math.Min(initial, tiers[^1].AccumulatedRawLevels));
        // Houses and the types under the default arm need no row in a type table, so past this
        // point they cannot fail. The other four return null when their row is missing.
        return type switch
        {
            eBuildingType.Producer => Producer(common),
            eBuildingType.Converter => Converter(common),
            eBuildingType.House => new HouseStaticModel
            {
                Id = row.id, Type = type, Tiers = tiers, InitialLevel = common.Initial, LocalizationKey = row.localization_key,
                UniqueLocalizationKey = row.unique_localization_key, Subtype = row.building_subtype, ActionTime = row.action_time,
                Order = row.order, ResourcesCategory = row.resources_category, Log = _log,
            },
            eBuildingType.Recruitment => Recruitment(common),
            eBuildingType.Workshop => Workshop(common),
            _ => new BuildingStaticModel
            {
                Id = row.id, Type = type, Tiers = tiers, InitialLevel = common.Initial, LocalizationKey = row.localization_key,
                UniqueLocalizationKey = row.unique_localization_key, Subtype = row.building_subtype, ActionTime = row.action_time,
                Order = row.order, ResourcesCategory = row.resources_category, Log = _log,
            },
        };
    }

    /// <summary>Only a member's exact name: not its number, a list of names or a name with blanks around it.</summary>
    private static bool TryParseType(string? text, out eBuildingType type)
    {
        // Set before the test because the && chain may stop before TryParse assigns it. The name
        // check comes first since Enum.TryParse alone would also accept text such as "2" or "
        // House ".
        type = eBuildingType.Basic;
        return text != null && Enum.GetNames<eBuildingType>().Contains(text, StringComparer.Ordinal) && Enum.TryParse(text, out type);
    }

    /// <summary>
    /// Expects rows already checked and in tier order, because both running totals build on the
    /// tiers before. Tiers of 4, 0 and 5 levels give accumulated levels 4, 4, 9 and accumulated raw
    /// levels 5, 6, 12.
    /// </summary>
    private List<BuildingTierStaticModel> ConvertTiers(string buildingId, List<BuildingTierGameStaticModel> rows)
    {
        var tiers = new List<BuildingTierStaticModel>();
        var levels = 0;
        var rawLevels = 0;
        foreach (var row in rows)
        {
            // A negative count is taken as 0, so the totals never fall from one tier to the next.
            var tierLevels = Math.Max(0, row.levels);
            levels += tierLevels;
            // The extra one is the step that enters the tier, so even a tier without levels adds a
            // raw level.
            rawLevels += tierLevels + 1;
            var buildCount = Math.Min(row.build_resources.Count, row.build_costs.Count);
            // The lists are parallel and the shortest decides: 3 resources with 3 base costs and 2
            // growths make 2 costs, and the surplus entry is dropped without a log.
            var levelCount = Math.Min(row.levelup_resources.Count, Math.Min(row.levelup_base_costs.Count, row.levelup_growths.Count));
            tiers.Add(new BuildingTierStaticModel
            {
                Id = row.id,
                Tier = row.tier,
                Levels = tierLevels,
                AccumulatedLevels = levels,
                AccumulatedRawLevels = rawLevels,
                BuildingId = buildingId,
                BuildTime = row.build_time,
                BuildRequiredPopulation = row.build_required_population,
                ExpectedCityProgress = row.expected_city_progress,
                BuildCosts = Enumerable.Range(0, buildCount)
                    .Select(i => Cost(row.build_resources[i], row.build_costs[i], 1f)).ToList(),
                LevelUpCosts = Enumerable.Range(0, levelCount)
                    .Select(i => Cost(row.levelup_resources[i], row.levelup_base_costs[i], row.levelup_growths[i])).ToList(),
            });
        }
        return tiers;
    }

    /// <summary>
    /// Serves both kinds of cost: build costs pass a growth of 1, level-up costs the growth of
    /// their own row. The resource id goes through the jewel service first, as
    /// BuildingsRecruitService does for unit costs.
    /// </summary>
    private TierResourceCostStaticModel Cost(string resource, float baseValue, float growth) =>
        new(_jewels.TransformJewel(resource), new ExponentialValue { baseValue = baseValue, growth = growth });

    private BuildingStaticModel? Producer(Common c)
    {
        // The type's row is found by subtype, not by building id, so buildings of one subtype
        // share their output and worker figures. A missing table ends the same way as a missing
        // row.
        if (_configuration.buildingProducers?.GetValueOrDefault(c.Row.building_subtype) is not { } row)
            return Missing("producer building with subtype", c.Row.building_subtype);
        return new ProducerStaticModel
        {
            Id = c.Row.id, Type = c.Type, Tiers = c.Tiers, InitialLevel = c.Initial, LocalizationKey = c.Row.localization_key,
            UniqueLocalizationKey = c.Row.unique_localization_key, Subtype = c.Row.building_subtype, ActionTime = c.Row.action_time,
            Order = c.Row.order, ResourcesCategory = c.Row.resources_category, Log = _log,
            OutputResource = new OutputResourceStaticModel(row.resource, row.base_amount, row.bonus_per_level),
            SecondaryOutputs = Secondary(row.secondary_output, row.secondary_output_amount, row.base_amount),
            WorkersInfo = WorkersInfo(c.Row.building_subtype),
        };
    }

    private BuildingStaticModel? Converter(Common c)
    {
        if (_configuration.buildingConverters?.GetValueOrDefault(c.Row.building_subtype) is not { } row)
            return Missing("converter building with subtype", c.Row.building_subtype);
        // Inputs and amounts are paired by position, up to the shorter list.
        var inputs = Math.Min(row.input_resources.Count, row.input_amounts.Count);
        return new ConverterStaticModel
        {
            Id = c.Row.id, Type = c.Type, Tiers = c.Tiers, InitialLevel = c.Initial, LocalizationKey = c.Row.localization_key,
            UniqueLocalizationKey = c.Row.unique_localization_key, Subtype = c.Row.building_subtype, ActionTime = c.Row.action_time,
            Order = c.Row.order, ResourcesCategory = c.Row.resources_category, Log = _log,
            InputResources = Enumerable.Range(0, inputs).Select(i => new InputResourceStaticModel(row.input_resources[i], row.input_amounts[i])).ToList(),
            OutputResource = new OutputResourceStaticModel(row.output_resource, row.output_base_amount, row.bonus_per_level),
            SecondaryOutputs = Secondary(row.secondary_output, row.secondary_output_amount, row.output_base_amount),
            WorkersInfo = WorkersInfo(c.Row.building_subtype),
        };
    }

    private BuildingStaticModel? Recruitment(Common c)
    {
        if (_configuration.buildingRecruitments?.GetValueOrDefault(c.Row.building_subtype) is not { } row)
            return Missing("recruitment building with subType", c.Row.building_subtype);
        var units = new List<RecruitmentUnitStaticModel>();
        var timed = false;
        // The index runs over the table's own lists, so skipping an unknown unit does not shift
        // the required tiers of those after it.
        for (var i = 0; i < Math.Min(row.output_ids.Count, row.required_tiers.Count); i++)
        {
            var unit = _configuration.GetUnitStaticModel(row.output_ids[i]);
            if (unit == null || string.IsNullOrEmpty(unit.unit))
            {
                // a unit the catalogue does not know (or without its unit line) cannot be listed or trained
                _log.Error("#BUILDINGS# recruitment unit " + row.output_ids[i] + " of " + c.Row.id + " is not in the unit catalogue, left out");
                continue;
            }
            // Only listed units count. BuildingWorldIndicatorRules reads the resulting flag: a
            // barracks whose units all train instantly has no production to show.
            timed |= unit.recruit_time > 0;
            units.Add(new RecruitmentUnitStaticModel(unit.id, unit.tier, unit.unit, row.required_tiers[i]));
        }
        return new RecruitmentStaticModel
        {
            Id = c.Row.id, Type = c.Type, Tiers = c.Tiers, InitialLevel = c.Initial, LocalizationKey = c.Row.localization_key,
            UniqueLocalizationKey = c.Row.unique_localization_key, Subtype = c.Row.building_subtype, ActionTime = c.Row.action_time,
            Order = c.Row.order, ResourcesCategory = c.Row.resources_category, Log = _log,
            Units = units, QueueSize = row.queue_size.ToList(), HasAnyTimedRecruitment = timed,
        };
    }

    private BuildingStaticModel? Workshop(Common c)
    {
        if (_configuration.buildingWorkshops?.GetValueOrDefault(c.Row.building_subtype) is not { } row)
            return Missing("workshop building with subtype", c.Row.building_subtype);
        var recipes = new List<WorkshopRecipeStaticModel>();
        // An unknown recipe costs only itself; the workshop is still made, even if no recipe is
        // left.
        foreach (var id in row.recipes)
        {
            if (_configuration.buildingWorkshopRecipes?.GetValueOrDefault(id) is not { } recipe)
            {
                _log.Error("Could not find recipe with id = " + id + "!");
                continue;
            }
            var count = Math.Min(recipe.input.Count, recipe.input_amount.Count);
            recipes.Add(new WorkshopRecipeStaticModel
            {
                Id = recipe.id,
                OutputItemId = recipe.output,
                BaseOutputAmount = recipe.output_amount,
                RequiredTier = recipe.required_tier,
                QueueSlots = recipe.queue_slots,
                Duration = new TimeValue(recipe.duration),
                Localization = recipe.localization,
                Ingredients = Enumerable.Range(0, count)
                    .Select(i => new WorkshopIngredientStaticModel(_jewels.TransformJewel(recipe.input[i]), recipe.input_amount[i])).ToList(),
            });
        }
        return new WorkshopStaticModel
        {
            Id = c.Row.id, Type = c.Type, Tiers = c.Tiers, InitialLevel = c.Initial, LocalizationKey = c.Row.localization_key,
            UniqueLocalizationKey = c.Row.unique_localization_key, Subtype = c.Row.building_subtype, ActionTime = c.Row.action_time,
            Order = c.Row.order, ResourcesCategory = c.Row.resources_category, Log = _log,
            Recipes = recipes, BaseQueueSizes = row.queue_size_by_tier.ToList(), WorkersInfo = WorkersInfo(c.Row.building_subtype),
        };
    }

    /// <summary>
    /// Each amount becomes a share of the main output: 3 against a base of 12 gives 0.25. The cast
    /// to float keeps integer division from cutting that to 0, and a base of 0 gives a share of 0
    /// instead of a division by zero.
    /// </summary>
    private static List<SecondaryOutputResourceStaticModel> Secondary(List<string> ids, List<int> amounts, int baseAmount) =>
        Enumerable.Range(0, Math.Min(ids.Count, amounts.Count))
            .Select(i => new SecondaryOutputResourceStaticModel(ids[i], baseAmount == 0 ? 0f : amounts[i] / (float)baseAmount)).ToList();

    /// <summary>
    /// Unlike a missing type row, a missing workers row does not drop the building: it is logged
    /// and placeholder values stand in.
    /// </summary>
    private BuildingWorkersInfoStaticModel WorkersInfo(string subtype)
    {
        if (_configuration.buildingWorkers?.GetValueOrDefault(subtype) is { } row)
        {
            return new BuildingWorkersInfoStaticModel
            {
                MinRequiredWorkers = row.min_required_workers,
                ExtraWorkerBonus = row.extra_worker_bonus,
                WorkerSlots = row.worker_slots.Count > 0 ? row.worker_slots.ToList() : [0],
                InitialWorkers = row.initial_workers,
            };
        }
        _log.Error("#BUILDINGS# could not find static model for workers info with type = " + subtype + ", returning placeholder values");
        return BuildingWorkersInfoStaticModel.Placeholder();
    }

    /// <summary>
    /// Logs and returns null in one expression, typed as a model so that the builders can return it
    /// directly. EnsureLoaded then leaves the building out.
    /// </summary>
    private BuildingStaticModel? Missing(string what, string subtype)
    {
        _log.Error("#BUILDINGS# could not find static model for " + what + " = " + subtype);
        return null;
    }

    /// <summary>
    /// What Convert has worked out for the type builders. Initial is the capped raw level, not the
    /// row's own initial_level.
    /// </summary>
    private sealed record Common(BuildingGameStaticModel Row, eBuildingType Type, List<BuildingTierStaticModel> Tiers, int Initial);
}
